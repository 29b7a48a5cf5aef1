namespace Playtest.Listen;

/// <summary>What a listener would notice in a session, in numbers.</summary>
internal static class Figures
{
    /// <summary>The reading for a gun that adds nothing that can be heard.</summary>
    private const double Inaudible = -40;

    /// <summary>Seconds at the end of a run in which a closing game's sound must have faded out.</summary>
    private const double ClosingSeconds = 0.02;

    /// <summary>Seconds before a window is closed whose level the fade after it starts from.</summary>
    private const double BeforeClosingSeconds = 1;

    /// <summary>Seconds of each reading of a fade's level: a few beats of the music's smallest notes.</summary>
    private const double FadeStepSeconds = 0.01;

    /// <summary>The power, against the sound's before the close, at which a fade counts as halfway: 6 dB under.</summary>
    private const double HalfwayPower = 0.25;

    /// <summary>The power at which a fade counts as done: 60 dB under full scale.</summary>
    private const double SilentPower = 1e-6;

    /// <summary>Below this the music's weight lies, and a phone's or a laptop's speaker gives little of it back.</summary>
    private const double BassHertz = 250;

    /// <summary>Seconds after a change of scene in which the next scene's sound must have begun.</summary>
    private const double SceneChangeSeconds = 20;

    /// <summary>Seconds of a cue, from its start, that are measured: the fanfare, without the echoes that trail it.</summary>
    private const double CueSeconds = 2;

    /// <summary>Seconds after a cue's start from which the music after it is measured, and for how long.</summary>
    private const double AfterCueSeconds = 4;

    private const double MusicAfterCueSeconds = 3;

    /// <summary>
    /// The guns' power in each quarter of a block, as a share of their usual block's under fire, above which they count
    /// as heard all through it: 10 dB under it. A quarter between two shots of the guns held down does not fall so low.
    /// </summary>
    private static readonly double s_heardShare = Math.Pow(10, -10 / 10.0);

    /// <param name="guns">The player's guns' share of the sound, and the bed that they play over.</param>
    public static Dictionary<string, double> Measure(
        Recording recording,
        (Recording Guns, Recording Bed) guns,
        Session session
    )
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
            ["closing_fade_ms"] = session
                .Runs.Zip(session.Closings)
                .Min(closed => Milliseconds(FadeLength(recording, closed.First, closed.Second))),
            ["lufs_title"] = Loudness.Integrated(recording, [title]),
            ["lufs_home"] = Loudness.Integrated(recording, [home]),
            ["lufs_battle"] = Loudness.Integrated(recording, session.Firing),
            ["lufs_battle_rest"] = Loudness.Integrated(recording, [session.BattleRest]),
            ["gun_over_music_db"] = GunOverBed(guns.Guns, guns.Bed, session.Firing, session.Resting, out var duck),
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

    /// <summary>
    /// How long the sound takes, once the window is closed, from the last moment at which it still stands within 6 dB
    /// of its level before the close down to silence: a fade that is heard as one, or a cut.
    /// </summary>
    private static long FadeLength(Recording recording, Span run, long closed)
    {
        var before = recording.Power([
            new Span(long.Max(run.Start, closed - Recording.FrameAt(BeforeClosingSeconds)), closed),
        ]);
        var step = Recording.FrameAt(FadeStepSeconds);
        var (halfway, silent) = (closed, run.End);
        for (var at = closed; at + step <= run.End; at += step)
        {
            var power = recording.Power([new Span(at, at + step)]);
            if (power >= before * HalfwayPower)
                (halfway, silent) = (at + step, run.End);
            else if (power < SilentPower && silent == run.End)
                silent = at;
        }
        return silent - halfway;
    }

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
    /// The player's guns against the bed that they play over: the music, ducked under them, with the engine and all
    /// that the enemies and the kills make, both weighed as the ear weighs them. The game writes the guns' share of
    /// the sound beside what it handed its device, and the bed is the rest. Only the blocks of the bursts in which
    /// the guns are heard count: the guide's lessons hold the battle, or take the trigger away, for seconds of a burst.
    /// How far the guns duck the music is read as how far the bed under them stands under the bed at rest.
    /// </summary>
    public static double GunOverBed(
        Recording guns,
        Recording bed,
        IEnumerable<Span> firing,
        IEnumerable<Span> resting,
        out double duck
    )
    {
        var gunBlocks = firing.SelectMany(span => Loudness.Blocks(guns, span)).ToList();
        var bedBlocks = firing.SelectMany(span => Loudness.Blocks(bed, span)).ToList();
        var heard = HeardBlocks(gunBlocks).ToList();
        var atRest = Loudness.WeightedPower(bed, resting);
        if (heard.Count == 0 || atRest == 0)
        {
            duck = 0;
            return Inaudible;
        }

        var (gun, under) = (heard.Average(i => gunBlocks[i].Power), heard.Average(i => bedBlocks[i].Power));
        duck = PowerDecibels(double.Min(under, atRest) / atRest);
        return PowerDecibels(gun / under);
    }

    /// <summary>
    /// The blocks in which the guns sound all through: none of their quarters is more than a little under the usual
    /// block's level under fire. A block that a lesson cut into, or one between two shots of a slow gun, is left out.
    /// </summary>
    private static IEnumerable<int> HeardBlocks(List<Block> gunBlocks)
    {
        var sorted = gunBlocks.Select(block => block.Power).Order().ToList();
        var usual = sorted.Count > 0 ? sorted[sorted.Count / 2] : 0;
        return Enumerable.Range(0, gunBlocks.Count).Where(i => gunBlocks[i].QuietestQuarter > usual * s_heardShare);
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

    private static double PowerDecibels(double power) => 10 * Math.Log10(double.Max(power, 1e-20));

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
