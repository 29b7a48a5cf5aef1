using System.Globalization;
using System.Text.RegularExpressions;
using Velmora.Desktop.Host;

namespace Playtest.Bench;

/// <summary>What the real window showed over some seconds, from the game's own report of each second.</summary>
/// <param name="Rate">Pictures shown a second, on average.</param>
/// <param name="Asked">The frames a second that the game kept to at the end.</param>
/// <param name="LongestGap">In milliseconds, between two pictures.</param>
/// <param name="SlowSecondGap">The 95th percentile of the gaps in the slowest second, in milliseconds.</param>
/// <param name="ConfinedShare">
/// Of the frames, those that ran with the rasteriser's threads confined; null where the game never confines them.
/// </param>
internal sealed partial record FramesShown(
    double Rate,
    int Asked,
    double LongestGap,
    double SlowSecondGap,
    double? ConfinedShare = null
)
{
    /// <summary>What the bench says of a build that reports no second, such as one older than the report.</summary>
    public const string NoReport =
        $"this build gives no report of its seconds ({FrameReport.Variable}), so its pictures are not counted";

    /// <summary>Frame intervals that may pass between two pictures before the later one counts as late.</summary>
    public const double LongestGapInFrames = 1.5;

    /// <summary>In milliseconds, at the rate asked.</summary>
    public double LongestGapAllowed => Asked > 0 ? LongestGapInFrames * 1000 / Asked : double.PositiveInfinity;

    /// <summary>Whether no picture came later than <see cref="LongestGapAllowed"/> after the last.</summary>
    public bool KeepsTime => LongestGap <= LongestGapAllowed;

    /// <returns>Null where no second was reported.</returns>
    public static FramesShown? Read(IEnumerable<string> lines)
    {
        var seconds = Seconds(lines);
        if (seconds.Count == 0)
            return null;
        return new FramesShown(
            seconds.Average(second => second.Rate),
            seconds[^1].Asked,
            seconds.Max(second => second.LongestGap),
            seconds.Max(second => second.SlowSecondGap),
            seconds.All(second => second.ConfinedShare is not null)
                ? seconds.Average(second => second.ConfinedShare!.Value)
                : null
        );
    }

    /// <summary>Each second that the game reported, as it reported it.</summary>
    /// <remarks>Of one second, <see cref="SlowSecondGap"/> is the 95th percentile of its own gaps.</remarks>
    public static List<FramesShown> Seconds(IEnumerable<string> lines) =>
        [
            .. lines
                .Select(line => Line().Match(line))
                .Where(match => match.Success)
                .Select(second => new FramesShown(
                    Number(second, "rate"),
                    (int)Number(second, "asked"),
                    Number(second, "longest"),
                    Number(second, "slow"),
                    second.Groups["confined"].Success
                        ? Number(second, "confined") / double.Max(Number(second, "frames"), 1)
                        : null
                )),
        ];

    private static double Number(Match match, string group) =>
        double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(
        FrameReport.Prefix
            + @" (?<rate>[\d.]+) a second of (?<asked>\d+) asked; gaps of [\d.]+ ms at the median, "
            + @"(?<slow>[\d.]+) ms at the 95th percentile and (?<longest>[\d.]+) ms at most"
            + @"(?:; (?<confined>\d+) of (?<frames>\d+) frames "
            + FrameReport.ConfinedText
            + ")?"
    )]
    private static partial Regex Line();
}
