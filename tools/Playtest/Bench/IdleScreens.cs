using System.ComponentModel;
using System.Diagnostics;
using Playtest.Window;

namespace Playtest.Bench;

/// <summary>
/// What the real executable costs while nobody plays: on its title, on a late player's home page and minimised, each
/// as the cores that its process keeps busy, on all of its threads, the renderer's included. The home page is measured
/// as a returning player finds it, with what it greets them with.
/// </summary>
internal static class IdleScreens
{
    private static readonly TimeSpan s_measured = TimeSpan.FromSeconds(10);

    /// <summary>Long enough for a screen's entrance, and for the code that it runs to be compiled.</summary>
    private static readonly TimeSpan s_settling = TimeSpan.FromSeconds(5);

    /// <summary>From the tap on the title to a home page that is up.</summary>
    private static readonly TimeSpan s_loading = TimeSpan.FromSeconds(5);

    public static void Measure(IDictionary<string, double> figures)
    {
        using var windowManager = WindowManager.StartIfNeeded();
        using var home = DataHome.OfLateProfile();
        using var game = new GameProcess(home.Path);
        figures["idle_title_cores"] = Report("on the title", CoresWhileIdle(game));

        game.TapMiddle();
        Thread.Sleep(s_loading);
        figures["idle_home_cores"] = Report("on a late player's home page", CoresWhileIdle(game));

        if (!game.Minimise())
        {
            Console.WriteLine("minimised: not measured, as no window manager would minimise the window");
            return;
        }
        figures["idle_minimised_cores"] = Report("minimised", CoresWhileIdle(game));
    }

    private static double CoresWhileIdle(GameProcess game)
    {
        Thread.Sleep(s_settling);
        var (before, watch) = (game.ProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(s_measured);
        return (game.ProcessorTime - before) / watch.Elapsed;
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
