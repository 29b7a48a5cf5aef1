namespace Velmora.Engine.Input;

/// <summary>A finger, or the mouse while its left button is held.</summary>
/// <param name="Position">In screen pixels from the bottom left.</param>
public readonly record struct Touch(int Id, Vector2 Position, bool WentDown, bool WentUp);

/// <summary>This frame's touches. One that was lifted is still listed in the frame of its release.</summary>
public static class Touches
{
    public static IReadOnlyList<Touch> All => State.Touches;

    public static int Count => State.Touches.Count;

    public static bool IsDown => State.Touches.Exists(static touch => !touch.WentUp);

    public static bool WentDown => State.Touches.Exists(static touch => touch.WentDown);

    public static bool WentUp => State.Touches.Exists(static touch => touch.WentUp);

    /// <summary>Whether any key, button or finger went down this frame.</summary>
    public static bool AnythingWentDown => State.KeyWentDown || WentDown;

    /// <summary>When off, a finger that lands while another is down is ignored.</summary>
    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }

    private static InputState State => Runtime.Current.Service<InputState>();
}
