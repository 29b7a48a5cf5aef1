namespace Velmora.Desktop.Graphics;

/// <summary>The stages of a frame, as the driver is given them.</summary>
public enum DrawPass
{
    Shadows,
    Solids,
    Outlines,
    Blended,
    Screen,
}

/// <summary>The triangles and draw calls of the last frame that a <see cref="FrameRenderer"/> drew, by pass.</summary>
public static class DrawCounts
{
    private static readonly (int Triangles, int Calls)[] s_passes = new (int, int)[Enum.GetValues<DrawPass>().Length];

    public static int Triangles => s_passes.Sum(pass => pass.Triangles);
    public static int DrawCalls => s_passes.Sum(pass => pass.Calls);

    /// <summary>Where the next draw calls are counted.</summary>
    internal static DrawPass Pass { get; set; }

    public static (int Triangles, int Calls) Of(DrawPass pass) => s_passes[(int)pass];

    internal static void BeginFrame()
    {
        Array.Clear(s_passes);
        Pass = DrawPass.Screen;
    }

    internal static void Add(int triangles)
    {
        ref var pass = ref s_passes[(int)Pass];
        pass = (pass.Triangles + triangles, pass.Calls + 1);
    }
}
