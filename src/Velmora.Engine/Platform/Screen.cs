namespace Velmora.Engine.Platform;

/// <summary>The picture inside the letterbox, in pixels. Screen points count from its bottom left corner.</summary>
public static class Screen
{
    public static int Width => Current.Width;
    public static int Height => Current.Height;
    public static Vector2 Size => new(Width, Height);

    /// <summary>The display's frames a second; the host sets it.</summary>
    public static float RefreshRate
    {
        get => Current.RefreshRate;
        set => Current.RefreshRate = value;
    }

    private static State Current => Runtime.Current.Service<State>();

    /// <summary>For the host: the picture has a new size.</summary>
    public static void Resize(int width, int height) =>
        (Current.Width, Current.Height) = (int.Max(1, width), int.Max(1, height));

    private sealed class State : EngineService
    {
        public int Width { get; set; } = 1080;
        public int Height { get; set; } = 1920;
        public float RefreshRate { get; set; } = 60;
    }
}
