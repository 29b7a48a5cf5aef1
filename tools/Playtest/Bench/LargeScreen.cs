using Playtest.Window;

namespace Playtest.Bench;

/// <summary>
/// The real executable's first battle on a screen of 2560 × 1440, where its window opens 729 × 1296, fought with the
/// trigger held while the crosshair sweeps to and fro, and the pictures that the window shows each second, as the game
/// reports them.
/// </summary>
internal static class LargeScreen
{
    public const int Width = 2560;
    public const int Height = 1440;

    /// <summary>The window's size on that screen: the share of its height that the game opens at, in 9:16.</summary>
    private const int WindowHeight = Height * 9 / 10;
    private const int WindowWidth = WindowHeight * 9 / 16;

    /// <summary>Sweeps of about two and a half seconds each, before the measuring starts: the battle's first enemies drive in.</summary>
    private const int SettlingSweeps = 2;

    /// <summary>Of about two and a half seconds each, during which the seconds are read.</summary>
    private const int MeasuredSweeps = 8;

    private static readonly Dictionary<string, string> s_frameReport = new()
    {
        [Velmora.Desktop.Host.FrameReport.Variable] = "1",
    };

    public static void Measure(IDictionary<string, double> figures)
    {
        using var screen = VirtualScreen.Start(Width, Height);
        using var home = new DataHome();
        using var game = new GameProcess(home.Path, s_frameReport, (WindowWidth, WindowHeight));
        WindowVerb.TapTitle(game);
        game.WaitFor("the battle", () => WindowVerb.Gold(home.Path) != null);
        for (var sweep = 0; sweep < SettlingSweeps; sweep++)
            WindowVerb.Strafe(game);

        var lines = game.LinesWritten;
        for (var sweep = 0; sweep < MeasuredSweeps; sweep++)
            WindowVerb.Strafe(game);
        // The last second is reported only once it has passed.
        Thread.Sleep(TimeSpan.FromSeconds(1.1));
        Report(FramesShown.Seconds(game.LinesSince(lines)), figures);
    }

    /// <summary>
    /// The median of the seconds' rates and their 5th percentile, and a 5th percentile of the pictures' own rate: that
    /// which 95 % of the gaps between pictures reach in the median second.
    /// </summary>
    private static void Report(List<FramesShown> seconds, IDictionary<string, double> figures)
    {
        if (seconds.Count == 0)
        {
            Console.WriteLine($"the first battle on a screen of {Width} × {Height}: {FramesShown.NoReport}");
            return;
        }

        var median = Median(seconds.Select(second => second.Rate));
        var slowSeconds = FifthPercentile(seconds.Select(second => second.Rate));
        var fifthPercentile = 1000 / Median(seconds.Select(second => second.SlowSecondGap));
        var longest = seconds.Max(second => second.LongestGap);
        Console.WriteLine(
            $"the first battle in a window of {WindowWidth} × {WindowHeight} on a screen of {Width} × {Height}, "
                + $"over {seconds.Count} s: {median:F1} pictures a second at the median second and {slowSeconds:F1} at the "
                + $"5th percentile of the seconds; {fifthPercentile:F1} at the 5th percentile of the pictures' own rate, "
                + $"at most {longest:F0} ms apart; each second: "
                + string.Join(" ", seconds.Select(second => $"{second.Rate:F0}"))
        );
        figures["large_screen_fps"] = median;
        figures["large_screen_fps_p5_seconds"] = slowSeconds;
        figures["large_screen_fps_p5"] = fifthPercentile;
        figures["large_screen_gap_ms"] = longest;
    }

    /// <summary>The nearest-rank 5th percentile: the value that 95 % of the values reach.</summary>
    private static double FifthPercentile(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Max(0, (int)Math.Ceiling(sorted.Count * 0.05) - 1)];
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1
            ? sorted[sorted.Count / 2]
            : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
