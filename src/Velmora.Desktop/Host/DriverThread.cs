namespace Velmora.Desktop.Host;

/// <summary>
/// Asks the graphics driver to take the drawing commands on a thread of its own. A software rasteriser then turns the
/// scene's vertices into triangles there, while this thread steps the game and gathers the next frame.
/// </summary>
internal static class DriverThread
{
    /// <summary>The driver's own setting, which a user's environment can still override.</summary>
    private const string Setting = "mesa_glthread";

    /// <summary>To be called before the video starts: the driver reads its settings when it first opens the display.</summary>
    public static void AskForOne() => NativeEnvironment.SetDefault(Setting, "true");
}
