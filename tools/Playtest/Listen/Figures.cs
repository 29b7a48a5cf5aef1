namespace Playtest.Listen;

/// <summary>What a listener would notice in a session, in numbers.</summary>
internal static class Figures
{
    /// <summary>The reading for a gun that adds nothing that can be heard.</summary>
    private const double Inaudible = -40;

    public static Dictionary<string, double> Measure(Recording recording, Session session)
    {
        var battle = new Span(session.BattleStart, session.BattleEnd);
        var home = new Span(session.HomeStart, session.Runs[^1].End);
        var (lowBand, highBand) = Bands(recording.Mid(home));
        return new()
        {
            ["longest_gap_ms"] = 1000.0 * session.Runs.Max(run => LongestGap(recording, run)) / Recording.Rate,
            ["clipped_samples"] = recording.Clipped(),
            ["peak_dbfs"] = Decibels(recording.Peak()),
            ["gun_over_music_db"] = GunOverMusic(recording, session),
            ["stereo_correlation"] = recording.Correlation(battle),
            ["home_2_8_khz_db"] = lowBand,
            ["home_8_22_khz_db"] = highBand,
        };
    }

    /// <summary>The longest dropout of a run once its sound has begun, from a second in.</summary>
    private static long LongestGap(Recording recording, Span run) =>
        recording.LongestSilence(run with { Start = recording.FirstSound(run) + Recording.Rate });

    /// <summary>
    /// The power that holding the trigger adds, against what plays while it is not held: the music with the engine,
    /// and whatever the enemies do.
    /// </summary>
    private static double GunOverMusic(Recording recording, Session session)
    {
        var (firing, bed) = (recording.Power(session.Firing), recording.Power(session.Resting));
        return firing > bed && bed > 0 ? 10 * Math.Log10((firing - bed) / bed) : Inaudible;
    }

    /// <summary>The share of the power from 2 to 8 kHz, and from 8 to 22 kHz, in decibels.</summary>
    private static (double Presence, double Air) Bands(float[] signal)
    {
        var fft = new Fft(4096);
        var power = fft.AveragePower(signal);
        var total = power.Sum();
        return (Share(2000, 8000), Share(8000, 22050));

        double Share(double low, double high)
        {
            var (first, last) = (
                (int)(low / fft.HertzPerBin),
                int.Min(power.Length - 1, (int)(high / fft.HertzPerBin))
            );
            return 10 * Math.Log10(power[first..(last + 1)].Sum() / total);
        }
    }

    private static double Decibels(double amplitude) => 20 * Math.Log10(double.Max(amplitude, 1e-10));
}
