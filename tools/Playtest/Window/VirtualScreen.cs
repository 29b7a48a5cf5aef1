using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Playtest.Window;

/// <summary>An X server of our own, for a machine that has no display to open the game's window on.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;

    /// <summary>What <c>DISPLAY</c> said before this screen took its place; null where it was not set.</summary>
    private readonly string? _earlierDisplay = Environment.GetEnvironmentVariable("DISPLAY");

    private VirtualScreen(int width, int height)
    {
        // The server picks a free display, and prints its number when it is ready.
        var start = new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _server = Process.Start(start)!;
        SetDisplay($":{_server.StandardOutput.ReadLine()}");
    }

    /// <summary>Windows opened from now on, in this process or a new one, open on it. Null if there is a display already.</summary>
    public static VirtualScreen? StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            return null;

        try
        {
            return new VirtualScreen(1280, 1067);
        }
        catch (Win32Exception)
        {
            throw new UsageException("This needs a display, or Xvfb to stand in for one.");
        }
    }

    /// <summary>
    /// A screen of the given size, which windows opened from now on open on, whether or not there is a display
    /// already; the display that was there before is given back when it is disposed of.
    /// </summary>
    public static VirtualScreen Start(int width, int height)
    {
        try
        {
            return new VirtualScreen(width, height);
        }
        catch (Win32Exception)
        {
            throw new UsageException("This needs Xvfb, to make a screen of its own size.");
        }
    }

    private static void SetDisplay(string? display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        if (display is null)
            unsetenv("DISPLAY");
        else
            setenv("DISPLAY", display, overwrite: 1);
    }

    // A window opened in this process finds its display in the native environment, which .NET's own does not reach.
    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    private static extern int unsetenv(string name);

    public void Dispose()
    {
        SetDisplay(_earlierDisplay);
        _server.Kill();
        _server.Dispose();
    }
}
