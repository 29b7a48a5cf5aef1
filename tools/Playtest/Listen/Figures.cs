namespace Playtest.Listen;

/// <summary>What a listener would notice in a session, in numbers.</summary>
internal static class Figures
{
    /// <summary>The reading for a gun that adds nothing that can be heard.</summary>
    private const double Inaudible = -40;

    /// <summary>Seconds at the end of a run in which a closing game's sound must have faded out.</summary>
    private const double ClosingSeconds = 0.02;

    /// <summary>Below this the music's weight lies, and a phone's or a laptop's speaker gives little of it back.</summary>
    private const double BassHertz = 250;

    public static Dictionary<string, double> Measure(Recording recording, Session session)
    {
        var title = new Span(session.Runs[0].Start, session.BattleStart);
        var battle = new Span(session.BattleStart, session.BattleEnd);
        var home = new Span(session.HomeStart, session.Runs[^1].End);
        var (lowBand, highBand) = Bands(recording.Mid(home));
        return new()
        {
            ["longest_gap_ms"] = 1000.0 * session.Runs.Max(run => LongestGap(recording, run)) / Recording.Rate,
            ["clipped_samples"] = recording.Clipped(),
            ["peak_dbfs"] = Decibels(recording.Peak()),
            ["true_peak_dbtp"] = Loudness.TruePeak(recording),
            ["flat_top_samples"] = recording.FlatTopSamples(),
            ["closing_peak_dbfs"] = session.Runs.Max(run => Decibels(recording.Peak(Closing(run)))),
            ["lufs_title"] = Loudness.Integrated(recording, [title]),
            ["lufs_home"] = Loudness.Integrated(recording, [home]),
            ["lufs_battle"] = Loudness.Integrated(recording, session.Firing),
            ["gun_over_music_db"] = GunOverMusic(recording, session),
            ["bass_share_title"] = BassShare(recording.Mid(title)),
            ["stereo_correlation"] = recording.Correlation(battle),
            ["home_2_8_khz_db"] = lowBand,
            ["home_8_22_khz_db"] = highBand,
        };
    }

    private static Span Closing(Span run) =>
        run with
        {
            Start = long.Max(run.Start, run.End - Recording.FrameAt(ClosingSeconds)),
        };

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
        var spectrum = new Spectrum(signal);
        return (10 * Math.Log10(spectrum.Share(2000, 8000)), 10 * Math.Log10(spectrum.Share(8000, 22050)));
    }

    private static double BassShare(float[] signal) => new Spectrum(signal).Share(0, BassHertz);

    private static double Decibels(double amplitude) => 20 * Math.Log10(double.Max(amplitude, 1e-10));

    /// <summary>The average power of each frequency over a signal.</summary>
    private sealed class Spectrum
    {
        private readonly Fft _fft = new(4096);
        private readonly double[] _power;
        private readonly double _total;

        public Spectrum(float[] signal)
        {
            _power = _fft.AveragePower(signal);
            _total = _power.Sum();
        }

        /// <summary>The share of the power from one frequency up to another.</summary>
        public double Share(double low, double high)
        {
            var first = (int)(low / _fft.HertzPerBin);
            var last = int.Min(_power.Length - 1, (int)(high / _fft.HertzPerBin));
            return _total > 0 ? _power[first..(last + 1)].Sum() / _total : 0;
        }
    }
}
