using Velmora.Engine.Audio;
using ZunRuntime.Manager.Sound;

namespace Velmora.Content.Sounds;

/// <summary>The recipe of one sound effect.</summary>
/// <param name="Level">Its peak, which sets its place in the mix.</param>
/// <param name="Compose">Layers the sound into a silent wave of its length.</param>
internal sealed record Effect(SoundName Name, SoundBusTypes Bus, float Seconds, float Level, Func<Wave, Wave> Compose)
{
    /// <summary>A loop is composed this much longer, and the excess blended into its start.</summary>
    private const float LoopOverlap = 0.25f;

    /// <summary>Seconds by which the echo that widens a sound trails it. A loop's comes round from its end.</summary>
    private const float WideLag = 0.011f;

    /// <summary>The echo's share: added on the left and taken away on the right, it leaves the middle as it was.</summary>
    private const float WideEcho = 1;

    /// <summary>
    /// Hertz below which a sound is cut. A phone's or a laptop's speaker gives nothing back down there, and the rumble
    /// would only weigh on the mix, most of all in a battle, where the player's gun must stand over the rest.
    /// </summary>
    private const float Lowest = 70;

    /// <summary>Below this the echo is left out, so that the low end stays in the middle.</summary>
    private const float WideLowest = 200;

    public bool IsLoop { get; init; }

    /// <summary>A loop that goes on while the game is paused, as the sound of a screen over the paused battle does.</summary>
    public bool PlaysInPause { get; init; }

    /// <summary>Heard a little wider than its source, as a blast's echoes reach the two ears apart.</summary>
    public bool IsWide { get; init; }

    /// <summary>The share of the music's ducking by which it steps back while this plays: 1 for a fanfare.</summary>
    public float DucksMusic { get; init; }

    public SimpleAudioPlaybackInfo Describe(AudioClip clip) =>
        new()
        {
            Name = clip.Name,
            AudioClip = clip,
            SoundBusTypes = Bus,
            Looped = IsLoop,
            PauseWhenTimeScaleZero = IsLoop && !PlaysInPause,
            Priority = IsLoop ? 32 : 128,
        };

    public AudioClip ToClip() =>
        new(Sound.NameOf(Name), Seconds, IsWide ? 2 : 1, () =>
            IsWide ? Widen(Render()) : Render().Normalize(Level).Samples
        )
        {
            Ducking = DucksMusic,
        };

    private float[] Widen(Wave wave)
    {
        var (mono, lag) = (wave.Samples, Wave.SampleAt(WideLag));
        var highs = new Wave(wave.Seconds).Add(wave).HighPass(WideLowest).Samples;
        var stereo = new float[2 * mono.Length];
        for (var i = 0; i < mono.Length; i++)
        {
            var echo = WideEcho * highs[(i - lag + mono.Length) % mono.Length];
            (stereo[2 * i], stereo[2 * i + 1]) = (mono[i] + echo, mono[i] - echo);
        }

        var gain = Level / stereo.Max(MathF.Abs);
        return [.. stereo.Select(sample => sample * gain)];
    }

    private Wave Render() =>
        IsLoop
            ? Compose(new Wave(Seconds + LoopOverlap)).HighPass(Lowest).Looped(LoopOverlap)
            : Compose(new Wave(Seconds)).HighPass(Lowest).Fade(0.0005f, Seconds / 6);
}
