using System.ComponentModel;
using System.Diagnostics;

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
        Environment.SetEnvironmentVariable("DISPLAY", $":{_server.StandardOutput.ReadLine()}");
    }

    /// <summary>Processes started from now on open their windows on it. Null if there is a display already.</summary>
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

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("DISPLAY", null);
        _server.Kill();
        _server.Dispose();
    }
}
