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

    /// <summary>Seconds after a change of scene in which the next scene's sound must have begun.</summary>
    private const double SceneChangeSeconds = 20;

    /// <summary>Seconds of a cue, from its start, that are measured: the fanfare, without the echoes that trail it.</summary>
    private const double CueSeconds = 2;

    /// <summary>Seconds after a cue's start from which the music after it is measured, and for how long.</summary>
    private const double AfterCueSeconds = 4;

    private const double MusicAfterCueSeconds = 3;

    public static Dictionary<string, double> Measure(Recording recording, Session session)
    {
        var title = new Span(session.Runs[0].Start, session.BattleStart);
        var battle = new Span(session.BattleStart, session.BattleEnd);
        var home = new Span(session.HomeStart, session.HomeEnd);
        var (lowBand, highBand) = Bands(recording.Mid(home));
        var figures = new Dictionary<string, double>
        {
            ["longest_gap_ms"] = Milliseconds(session.Runs.Max(run => LongestGap(recording, run))),
            ["longest_scene_gap_ms"] = Milliseconds(session.SceneChanges.Max(change => SceneGap(recording, change))),
            ["clipped_samples"] = recording.Clipped(),
            ["peak_dbfs"] = Decibels(recording.Peak()),
            ["true_peak_dbtp"] = Loudness.TruePeak(recording),
            ["flat_top_samples"] = recording.FlatTopSamples(),
            ["closing_peak_dbfs"] = session.Runs.Max(run => Decibels(recording.Peak(Closing(run)))),
            ["lufs_title"] = Loudness.Integrated(recording, [title]),
            ["lufs_home"] = Loudness.Integrated(recording, [home]),
            ["lufs_battle"] = Loudness.Integrated(recording, session.Firing),
            ["lufs_battle_rest"] = Loudness.Integrated(recording, [session.BattleRest]),
            ["gun_over_music_db"] = GunOverMusic(recording, session, out var duck),
            ["music_under_gun_db"] = duck,
            ["bass_share_title"] = BassShare(recording.Mid(title)),
            ["stereo_correlation"] = recording.Correlation(battle),
            ["home_2_8_khz_db"] = lowBand,
            ["home_8_22_khz_db"] = highBand,
        };
        AddCue(figures, "defeat", recording, session.DefeatCue);
        AddCue(figures, "victory", recording, session.VictoryCue);
        return figures;
    }

    private static double Milliseconds(long frames) => 1000.0 * frames / Recording.Rate;

    private static Span Closing(Span run) =>
        run with
        {
            Start = long.Max(run.Start, run.End - Recording.FrameAt(ClosingSeconds)),
        };

    /// <summary>The longest dropout of a run once its sound has begun, from a second in.</summary>
    private static long LongestGap(Recording recording, Span run) =>
        recording.LongestSilence(run with { Start = recording.FirstSound(run) + Recording.Rate });

    /// <summary>
    /// The longest silence in the seconds after a scene is left, as the next one loads and starts its music. A game
    /// that has just started may still be making its first music, which is no hole between scenes.
    /// </summary>
    private static long SceneGap(Recording recording, long change)
    {
        var after = new Span(change, change + Recording.FrameAt(SceneChangeSeconds));
        return recording.LongestSilence(after with { Start = recording.FirstSound(after) });
    }

    /// <summary>
    /// The power that holding the trigger adds, against the bed that it plays over: the music with the engine, and
    /// whatever the enemies do, both weighed as the ear weighs them. The player's guns duck the music a little; how
    /// far is read from the kick and the bass, under the guns' lowest, and the bed under fire is the bed at rest
    /// turned down by that much.
    /// </summary>
    private static double GunOverMusic(Recording recording, Session session, out double duck)
    {
        var underGun = Loudness.MedianLowPower(recording, session.Firing);
        var alone = Loudness.MedianLowPower(recording, session.Resting);
        var share = alone > 0 ? double.Min(1, underGun / alone) : 1;
        duck = 10 * Math.Log10(double.Max(share, 1e-6));

        var firing = Loudness.WeightedPower(recording, session.Firing);
        var bed = Loudness.WeightedPower(recording, session.Resting) * share;
        return firing > bed && bed > 0 ? 10 * Math.Log10((firing - bed) / bed) : Inaudible;
    }

    /// <summary>
    /// How loud a cue is, and how far it stands over the music after it, while the result shows: the music steps
    /// back under the cue and stays back there. Before the cue is the battle itself, at a scene's level.
    /// </summary>
    private static void AddCue(Dictionary<string, double> figures, string name, Recording recording, long? start)
    {
        if (start is not { } cue)
            return;

        var loudness = Loudness.Integrated(recording, [new Span(cue, cue + Recording.FrameAt(CueSeconds))]);
        var afterStart = cue + Recording.FrameAt(AfterCueSeconds);
        var after = new Span(afterStart, afterStart + Recording.FrameAt(MusicAfterCueSeconds));
        figures[$"lufs_{name}"] = loudness;
        figures[$"{name}_over_music_lu"] = loudness - Loudness.Integrated(recording, [after]);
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
