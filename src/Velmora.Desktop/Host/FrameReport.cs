using System.Diagnostics;
using System.Globalization;

namespace Velmora.Desktop.Host;

/// <summary>
/// Counts the pictures shown and the longest gap between two of them, and logs both once a second, where the
/// environment asks for it: a benchmark that watches the real window from outside reads them.
/// </summary>
public sealed class FrameReport
{
    /// <summary>Any value but empty asks for the report.</summary>
    public const string Variable = "VELMORA_FRAME_REPORT";

    /// <summary>Begins every line of the report.</summary>
    public const string Prefix = "Frames shown:";

    private const double Period = 1;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _periodStart;
    private double _lastShown = double.NaN;
    private double _longestGap;
    private int _shown;

    internal static FrameReport? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } ? new FrameReport() : null;

    /// <summary>Counts a picture that has just been handed to the display.</summary>
    internal void Shown()
    {
        var now = _clock.Elapsed.TotalSeconds;
        if (!double.IsNaN(_lastShown))
            _longestGap = double.Max(_longestGap, now - _lastShown);
        (_lastShown, _shown) = (now, _shown + 1);
    }

    /// <summary>Logs the last period's figures once it has passed.</summary>
    /// <param name="asked">The frames a second that the loop keeps to now.</param>
    internal void EndFrame(int asked)
    {
        var now = _clock.Elapsed.TotalSeconds;
        if (now - _periodStart < Period)
            return;

        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{Prefix} {_shown / (now - _periodStart):F1} a second of {asked} asked; longest gap {_longestGap * 1000:F0} ms"
        );
        Log.Info(line);
        (_periodStart, _shown, _longestGap) = (now, 0, 0);
    }
}
