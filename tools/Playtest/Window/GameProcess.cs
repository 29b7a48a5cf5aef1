using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Playtest.Window;

/// <summary>The real executable in a window on the X display, worked with the real mouse. Disposing of it kills it.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = [];
    private readonly (int Width, int Height) _size;
    private string? _window;

    /// <summary>Starts the game and waits for its title.</summary>
    /// <param name="environment">Variables to set for the game beside its data folder.</param>
    /// <param name="size">In pixels, that <see cref="Resize"/> gives the window; 450 × 800 if not given.</param>
    public GameProcess(
        string dataHome,
        IReadOnlyDictionary<string, string>? environment = null,
        (int Width, int Height)? size = null
    )
    {
        _size = size ?? (450, 800);
        var started = Stopwatch.GetTimestamp();
        var start = GameExecutable.StartInfo(dataHome);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += Record;
        _process.ErrorDataReceived += Record;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();

        WaitFor("the title", () => _output.Any(line => line.Contains(Velmora.Desktop.Launcher.ReadyMessage)));
        StartupTime = Stopwatch.GetElapsedTime(started);
    }

    /// <summary>From the start of the process to a title that is drawn and takes a tap.</summary>
    public TimeSpan StartupTime { get; }

    /// <summary>The memory that the game's process holds at this moment.</summary>
    public double ResidentMegabytes
    {
        get
        {
            _process.Refresh();
            return _process.WorkingSet64 / (1024.0 * 1024);
        }
    }

    /// <summary>The processor time that the game's process has taken so far, on all of its threads.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    /// <summary>The system's id of the game's process.</summary>
    public int Id => _process.Id;

    /// <summary>How many lines the game has written so far, to standard output and error together.</summary>
    public int LinesWritten => _output.Count;

    private string Window =>
        _window ??= RunXdotool("search", "--sync", "--onlyvisible", "--pid", $"{_process.Id}").Trim();

    /// <summary>Runs the game with no display to reach, and answers how it gave up.</summary>
    public static (int ExitCode, string Errors) RunWithoutDisplay(string dataHome) =>
        GameExecutable.RunToEnd(dataHome, display: false);

    public void Resize() => RunXdotool("windowsize", "--sync", Window, $"{_size.Width}", $"{_size.Height}");

    /// <param name="point">Shares of the resized window, from its top left.</param>
    public void MoveMouse(Vector2 point) =>
        RunXdotool("mousemove", "--window", Window, Pixels(point.X * _size.Width), Pixels(point.Y * _size.Height));

    /// <summary>Taps the middle of the window at whatever size it has.</summary>
    public void TapMiddle()
    {
        var geometry = RunXdotool("getwindowgeometry", "--shell", Window)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        RunXdotool("mousemove", "--window", Window, $"{geometry["WIDTH"] / 2}", $"{geometry["HEIGHT"] / 2}");
        Click();
    }

    /// <summary>Asks the window manager to minimise the window.</summary>
    /// <returns>Whether the window became iconic within a few seconds; without a window manager it never does.</returns>
    public bool Minimise()
    {
        RunXdotool("windowminimize", Window);
        var watch = Stopwatch.StartNew();
        while (!IsIconic())
        {
            if (watch.Elapsed.TotalSeconds > 5)
                return false;
            Thread.Sleep(100);
        }
        return true;
    }

    private bool IsIconic() => ReadProperty("-id", Window, "WM_STATE").Contains("Iconic");

    /// <summary>What the X display says of a window's property, or of the root window's with <c>-root</c>.</summary>
    public static string ReadProperty(params string[] arguments)
    {
        using var query = Process.Start(
            new ProcessStartInfo("xprop", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        var answer = query.StandardOutput.ReadToEnd();
        query.WaitForExit();
        return answer;
    }

    /// <summary>
    /// Closes the window as a player does, with the window manager's key, and waits for the game to end. A busy
    /// display can drop the key, so it is pressed again a few times.
    /// </summary>
    public void Close()
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            try
            {
                RunXdotool("windowactivate", "--sync", Window);
                RunXdotool("key", "--clearmodifiers", "alt+F4");
            }
            catch (InvalidOperationException) when (attempt > 0)
            {
                // The window has gone, and the game is ending.
            }
            if (_process.WaitForExit(TimeSpan.FromSeconds(5)))
                return;
        }
        throw new InvalidOperationException("The game did not end when its window was closed.");
    }

    /// <summary>The lines that the game has written after the first <paramref name="count"/>.</summary>
    public IEnumerable<string> LinesSince(int count) => _output.Skip(count);

    public void Click() => RunXdotool("click", "1");

    public void HoldButton(bool isDown) => RunXdotool(isDown ? "mousedown" : "mouseup", "1");

    /// <summary>Fails as soon as the game has logged an error or has exited.</summary>
    public void WaitFor(string what, Func<bool> isDone, Action? meanwhile = null)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            if (_process.HasExited || _output.Any(line => line.StartsWith("Error:")) || watch.Elapsed.TotalMinutes > 3)
            {
                Dispose();
                throw new InvalidOperationException($"Failed while waiting for {what}:\n{string.Join('\n', _output)}");
            }

            if (isDone())
                return;
            meanwhile?.Invoke();
            Thread.Sleep(10);
        }
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    private static string Pixels(float value) => value.ToString("F0", CultureInfo.InvariantCulture);

    private static string RunXdotool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        if (tool.WaitForExit(TimeSpan.FromSeconds(30)) && tool.ExitCode == 0)
            return tool.StandardOutput.ReadToEnd();

        tool.Kill();
        throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed.");
    }

    private void Record(object sender, DataReceivedEventArgs line) => _output.Enqueue(line.Data ?? "");
}
