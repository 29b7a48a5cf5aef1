namespace Playtest.Listen;

/// <summary>The mix of a finished game, in the figures of a session: each goal that a session misses is a line.</summary>
internal static class Goals
{
    /// <summary>LUFS: loud enough for a phone or a laptop, and no louder than their usual level.</summary>
    private const double SceneLoudness = -16;

    /// <summary>LU either way from <see cref="SceneLoudness"/>.</summary>
    private const double SceneTolerance = 2;

    /// <summary>LU between the loudest scene and the quietest, which a change of scene must not make one reach for the volume.</summary>
    private const double SceneSpread = 3;

    /// <summary>dBTP: the headroom that a device's own resampling and encoding need.</summary>
    private const double TruePeak = -1;

    /// <summary>Held most of a battle, the gun must sit in the mix and leave the music and the enemies heard.</summary>
    private const double GunLeast = 3;

    private const double GunMost = 6;

    private const double BassShare = 0.6;

    /// <summary>dBFS: the sound at the moment the game ends, which a cut at full level would make a click of.</summary>
    private const double ClosingPeak = -40;

    /// <summary>
    /// Milliseconds in which closing the window takes the sound from half its level to silence: under this a fade is
    /// heard as a cut.
    /// </summary>
    private const double ClosingFade = 100;

    /// <summary>LU either way from <see cref="SceneLoudness"/> of a cue, which is heard for a moment.</summary>
    private const double CueTolerance = 3;

    /// <summary>LU by which a cue stands over the music after it, so that a result is heard as one.</summary>
    private const double CueOverMusic = 6;

    /// <summary>Milliseconds of silence that a change of scene may leave, which is heard as a hole.</summary>
    private const double SceneGap = 500;

    private static readonly string[] s_scenes = ["lufs_title", "lufs_home", "lufs_battle", "lufs_battle_rest"];
    private static readonly string[] s_cues = ["defeat", "victory"];

    public static IEnumerable<string> Missed(IReadOnlyDictionary<string, double> figures)
    {
        if (figures["longest_gap_ms"] > 0)
            yield return "the sound drops out";
        if (figures["longest_scene_gap_ms"] > SceneGap)
            yield return $"a change of scene leaves more than {SceneGap} ms of silence";
        if (figures["clipped_samples"] > 0)
            yield return "samples reach full scale";
        if (figures["flat_top_samples"] > 0)
            yield return "peaks are flattened";
        if (figures["closing_peak_dbfs"] > ClosingPeak)
            yield return "closing the window cuts the sound off";
        if (figures["closing_fade_ms"] < ClosingFade)
            yield return $"closing the window fades the sound out in less than {ClosingFade} ms";
        if (figures["true_peak_dbtp"] > TruePeak)
            yield return $"the true peak is over {TruePeak} dBTP";

        foreach (var scene in s_scenes.Where(scene => Math.Abs(figures[scene] - SceneLoudness) > SceneTolerance))
            yield return $"{scene} is not within {SceneTolerance} LU of {SceneLoudness} LUFS";
        var levels = s_scenes.Select(scene => figures[scene]).ToList();
        if (levels.Max() - levels.Min() > SceneSpread)
            yield return $"the scenes are more than {SceneSpread} LU apart";

        if (figures["gun_over_music_db"] is < GunLeast or > GunMost)
            yield return $"the gun is not {GunLeast} to {GunMost} dB over the rest of the battle";
        if (figures["bass_share_title"] > BassShare)
            yield return $"more than {BassShare:P0} of the title music's power is bass";

        foreach (var cue in s_cues.Where(cue => figures.ContainsKey($"lufs_{cue}")))
        {
            if (Math.Abs(figures[$"lufs_{cue}"] - SceneLoudness) > CueTolerance)
                yield return $"the {cue} cue is not within {CueTolerance} LU of {SceneLoudness} LUFS";
            if (figures[$"{cue}_over_music_lu"] < CueOverMusic)
                yield return $"the {cue} cue is not {CueOverMusic} LU over the music after it";
        }
    }
}
