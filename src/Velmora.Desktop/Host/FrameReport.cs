using System.Diagnostics;
using System.Globalization;

namespace Velmora.Desktop.Host;

/// <summary>
/// Counts the pictures shown and times the gaps between them, and logs both once a second, with how many of the
/// second's frames ran with the rasteriser's threads confined, where the environment asks for it: a benchmark that
/// watches the real window from outside reads them.
/// </summary>
public sealed class FrameReport
{
    /// <summary>Any value but empty asks for the report.</summary>
    public const string Variable = "VELMORA_FRAME_REPORT";

    /// <summary>Begins every line of the report.</summary>
    public const string Prefix = "Frames shown:";

    /// <summary>Follows the count of a second's frames that ran with the rasteriser's threads confined.</summary>
    public const string ConfinedText = "with the rasteriser's threads confined";

    private const double Period = 1;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _periodStart;
    private double _lastShown = double.NaN;
    private readonly List<double> _gaps = [];
    private int _shown;
    private int _frames;
    private int _confinedFrames;

    internal static FrameReport? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } ? new FrameReport() : null;

    /// <summary>Counts a picture that has just been handed to the display.</summary>
    internal void Shown()
    {
        var now = _clock.Elapsed.TotalSeconds;
        if (!double.IsNaN(_lastShown))
            _gaps.Add((now - _lastShown) * 1000);
        (_lastShown, _shown) = (now, _shown + 1);
    }

    /// <summary>Logs the last period's figures once it has passed.</summary>
    /// <param name="asked">The frames a second that the loop keeps to now.</param>
    /// <param name="isConfined">Whether the rasteriser's threads ran confined in this frame; null where they never are.</param>
    internal void EndFrame(int asked, bool? isConfined)
    {
        (_frames, _confinedFrames) = (_frames + 1, _confinedFrames + (isConfined == true ? 1 : 0));
        var now = _clock.Elapsed.TotalSeconds;
        if (now - _periodStart < Period)
            return;

        _gaps.Sort();
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{Prefix} {_shown / (now - _periodStart):F1} a second of {asked} asked; gaps of {GapAt(0.5):F1} ms "
                + $"at the median, {GapAt(0.95):F1} ms at the 95th percentile and {GapAt(1):F1} ms at most"
        );
        Log.Info(isConfined is null ? line : $"{line}; {_confinedFrames} of {_frames} frames {ConfinedText}");
        (_periodStart, _shown, _frames, _confinedFrames) = (now, 0, 0, 0);
        _gaps.Clear();
    }

    /// <summary>In milliseconds, of the period's gaps sorted; 0 where there were none.</summary>
    private double GapAt(double share) =>
        _gaps.Count == 0 ? 0 : _gaps[int.Min((int)(share * _gaps.Count), _gaps.Count - 1)];
}
