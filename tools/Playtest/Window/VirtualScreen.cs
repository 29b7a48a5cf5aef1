using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Playtest.Window;

/// <summary>An X server of our own, for a machine that has no display to open the game's window on.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;

    private VirtualScreen()
    {
        // The server picks a free display, and prints its number when it is ready.
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1067x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _server = Process.Start(start)!;
        var display = $":{_server.StandardOutput.ReadLine()}";
        Environment.SetEnvironmentVariable("DISPLAY", display);
        setenv("DISPLAY", display, overwrite: 1);
    }

    /// <summary>Windows opened from now on, in this process or a new one, open on it. Null if there is a display already.</summary>
    public static VirtualScreen? StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            return null;

        try
        {
            return new VirtualScreen();
        }
        catch (Win32Exception)
        {
            throw new UsageException("This needs a display, or Xvfb to stand in for one.");
        }
    }

    // A window opened in this process finds its display in the native environment, which .NET's own does not reach.
    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    private static extern int unsetenv(string name);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("DISPLAY", null);
        unsetenv("DISPLAY");
        _server.Kill();
        _server.Dispose();
    }
}
