namespace Velmora.Desktop.Host;

/// <summary>
/// Asks the graphics driver to take the drawing commands on a thread of its own. A software rasteriser then turns the
/// scene's vertices into triangles there, while this thread steps the game and gathers the next frame.
/// </summary>
internal static class DriverThread
{
    /// <summary>The driver's own setting, which a user's environment can still override.</summary>
    public static (string Name, string Value) Setting => ("mesa_glthread", "true");
}
