using System.ComponentModel;
using System.Diagnostics;
using Playtest.Window;
using Velmora.Desktop.Host;

namespace Playtest.Bench;

/// <summary>
/// What the real executable costs while nobody plays: on its title, on a late player's home page and minimised, each
/// as the cores that its process keeps busy, on all of its threads, the renderer's included. The home page is measured
/// as a returning player finds it, with what it greets them with. On the title and the home page it also gives the
/// pictures that the window showed each second and the longest gap between two, which the savings must not cost: no
/// picture may come more than one and a half frame intervals after the last.
/// </summary>
internal static class IdleScreens
{
    private static readonly TimeSpan s_measured = TimeSpan.FromSeconds(10);

    private static readonly Dictionary<string, string> s_frameReport = new() { [FrameReport.Variable] = "1" };

    /// <summary>Long enough for a screen's entrance, and for the code that it runs to be compiled.</summary>
    private static readonly TimeSpan s_settling = TimeSpan.FromSeconds(5);

    /// <summary>From the tap on the title to a home page that is up.</summary>
    private static readonly TimeSpan s_loading = TimeSpan.FromSeconds(5);

    /// <param name="runs">
    /// Starts of the executable, one after another, each measured in full; the figures are the worst of them, as the
    /// savings at rest must hold on every run and not only on most.
    /// </param>
    public static void Measure(IDictionary<string, double> figures, int runs)
    {
        using var windowManager = WindowManager.StartIfNeeded();
        for (var run = 1; run <= runs; run++)
        {
            // Each from the same save, as the last run's greetings may have changed it.
            using var home = DataHome.OfLateProfile();
            if (runs > 1)
                Console.WriteLine($"run {run} of {runs}, at a load of {Load()}");
            var measured = new Dictionary<string, double>();
            MeasureOnce(home, measured);
            foreach (var (name, value) in measured)
                figures[name] = figures.TryGetValue(name, out var worst) ? Worse(name, worst, value) : value;
        }
    }

    /// <summary>Ends the name of a count of the runs in which some picture came late.</summary>
    private const string LateRuns = "_late_runs";

    /// <summary>
    /// The more cores, the longer gap, the fewer pictures a second or frames confined; the runs that came late add up.
    /// </summary>
    private static double Worse(string name, double one, double other) =>
        name.EndsWith("_fps", StringComparison.Ordinal) || name.EndsWith("_confined", StringComparison.Ordinal)
            ? double.Min(one, other)
        : name.EndsWith(LateRuns, StringComparison.Ordinal) ? one + other
        : double.Max(one, other);

    /// <summary>The machine's load over the last minute, as the system counts it.</summary>
    private static string Load() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    private static void MeasureOnce(DataHome home, IDictionary<string, double> figures)
    {
        using var game = new GameProcess(home.Path, s_frameReport);
        Measure(game, "on the title", "idle_title", figures, since: 0);

        var tapped = game.LinesWritten;
        game.TapMiddle();
        Thread.Sleep(s_loading);
        Measure(game, "on a late player's home page", "idle_home", figures, tapped);

        if (!game.Minimise())
        {
            Console.WriteLine("minimised: not measured, as no window manager would minimise the window");
            return;
        }
        figures["idle_minimised_cores"] = Report("minimised", CoresWhileIdle(game, out _));
    }

    /// <param name="since">How many lines the game had written when the screen was asked for.</param>
    private static void Measure(
        GameProcess game,
        string where,
        string name,
        IDictionary<string, double> figures,
        int since
    )
    {
        figures[$"{name}_cores"] = Report(where, CoresWhileIdle(game, out var lines));
        if (FramesShown.Read(game.LinesSince(lines)) is not { } frames)
        {
            Console.WriteLine($"the window {where}: {FramesShown.NoReport}");
            return;
        }
        if (frames.ConfinedShare is { } confined)
        {
            Console.WriteLine(
                $"the rasteriser's threads {where}: confined in {confined:P0} of the frames measured; "
                    + $"by second since it was asked for (# confined, + partly, . spread, and the pictures shown): {BySecond(game, since)}"
            );
            figures[$"{name}_confined"] = confined;
        }
        Console.WriteLine(
            $"the window {where}: {frames.Rate:F1} pictures a second of the {frames.Asked} asked, "
                + $"at most {frames.LongestGap:F0} ms apart, and 95 % of them within {frames.SlowSecondGap:F0} ms in the slowest second; "
                + (frames.KeepsTime ? "no" : "some")
                + $" picture came more than {FramesShown.LongestGapInFrames} frames after the last ({frames.LongestGapAllowed:F0} ms)"
        );
        figures[$"{name}_fps"] = frames.Rate;
        figures[$"{name}_gap_ms"] = frames.LongestGap;
        figures[$"{name}{LateRuns}"] = frames.KeepsTime ? 0 : 1;
    }

    /// <summary>
    /// Of each second that the game reported, whether the rasteriser's threads were confined, and the pictures shown.
    /// </summary>
    private static string BySecond(GameProcess game, int lines) =>
        string.Join(
            " ",
            FramesShown
                .Seconds(game.LinesSince(lines))
                .Select(second =>
                    second.ConfinedShare switch
                    {
                        1 => "#",
                        > 0 => "+",
                        _ => ".",
                    } + $"{second.Rate:F0}"
                )
        );

    /// <param name="lines">How many lines the game had written when the measuring began.</param>
    private static double CoresWhileIdle(GameProcess game, out int lines)
    {
        Thread.Sleep(s_settling);
        var (before, threads, watch) = (game.ProcessorTime, ThreadTimes.Read(game.Id), Stopwatch.StartNew());
        lines = game.LinesWritten;
        Thread.Sleep(s_measured);
        var cores = (game.ProcessorTime - before) / watch.Elapsed;
        Console.WriteLine($"by its threads: {ThreadTimes.Cores(threads, ThreadTimes.Read(game.Id), watch.Elapsed)}");
        return cores;
    }

    private static double Report(string where, double cores)
    {
        Console.WriteLine(
            $"the game's process {where}, left alone: {cores:F2} cores over {s_measured.TotalSeconds:F0} s"
        );
        return cores;
    }

    /// <summary>Only a window manager minimises a window; a display of the bench's own has none until it starts one.</summary>
    private sealed class WindowManager : IDisposable
    {
        private readonly Process _process;

        private WindowManager(Process process) => _process = process;

        public static WindowManager? StartIfNeeded()
        {
            if (IsRunning())
                return null;
            try
            {
                var manager = new WindowManager(
                    Process.Start(
                        new ProcessStartInfo("openbox") { RedirectStandardOutput = true, RedirectStandardError = true }
                    )!
                );
                var watch = Stopwatch.StartNew();
                while (!IsRunning() && watch.Elapsed.TotalSeconds < 5)
                    Thread.Sleep(50);
                return manager;
            }
            catch (Win32Exception)
            {
                return null;
            }
        }

        /// <summary>A manager that follows the common hints names itself on the root window.</summary>
        private static bool IsRunning() =>
            GameProcess.ReadProperty("-root", "_NET_SUPPORTING_WM_CHECK").Contains("window id");

        public void Dispose()
        {
            _process.Kill();
            _process.WaitForExit();
            _process.Dispose();
        }
    }
}
