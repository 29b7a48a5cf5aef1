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

    public bool IsLoop { get; init; }

    public SimpleAudioPlaybackInfo Describe(AudioClip clip) =>
        new()
        {
            Name = clip.Name,
            AudioClip = clip,
            SoundBusTypes = Bus,
            Looped = IsLoop,
            PauseWhenTimeScaleZero = IsLoop,
            Priority = IsLoop ? 32 : 128,
        };

    public AudioClip ToClip() => new(Sound.NameOf(Name), Seconds, channels: 1, () => Render().Normalize(Level).Samples);

    private Wave Render() =>
        IsLoop
            ? Compose(new Wave(Seconds + LoopOverlap)).Looped(LoopOverlap)
            : Compose(new Wave(Seconds)).Fade(0.0005f, Seconds / 6);
}
