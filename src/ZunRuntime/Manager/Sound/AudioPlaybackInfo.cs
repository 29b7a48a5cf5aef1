using Velmora.Engine.Audio;
using ZunRuntime.Application.Manager.Resource;

namespace ZunRuntime.Manager.Sound;

/// <summary>A sound as an asset: which clip to play, and how.</summary>
public abstract class AudioPlaybackInfo
{
    /// <summary>The asset's name, for the log.</summary>
    public string Name { get; init; } = "";

    /// <summary>The volume factor over the clip, from 0 at its start to 1 at its end.</summary>
    public Curve AnimationCurve { get; init; } = Curve.Constant(1);

    public SoundBusTypes SoundBusTypes { get; set; }

    /// <summary>Seconds. Kept with the asset, but not applied when it plays.</summary>
    public float Delay { get; init; }

    public bool Looped { get; init; }

    /// <summary>Whether a play is dropped when the same clip has only just started.</summary>
    public bool PreventSimultaneousDuplicatePlayback { get; init; } = true;

    public bool PauseWhenTimeScaleZero { get; init; }

    /// <summary>From 0, the most important, to 256.</summary>
    public int Priority { get; init; } = 128;

    public abstract Task<AudioClip?> GetAudioClip();

    public void SetSoundBusType(SoundBusTypes bus) => SoundBusTypes = bus;
}

/// <summary>A sound with one clip.</summary>
public sealed class SimpleAudioPlaybackInfo : AudioPlaybackInfo
{
    public AudioClip? AudioClip { get; set; }

    public override Task<AudioClip?> GetAudioClip() => Task.FromResult(AudioClip);

    public void SetAudioClip(AudioClip? clip) => AudioClip = clip;
}

/// <summary>A sound that picks one of several clips for each play.</summary>
public sealed class RandomAudioPlaybackInfo : AudioPlaybackInfo
{
    /// <summary>The clips' addresses.</summary>
    public List<string> SoundFiles { get; set; } = [];

    public override Task<AudioClip?> GetAudioClip()
    {
        if (SoundFiles.Count > 0)
            return ResourceLoader.LoadAsync<AudioClip>(SoundFiles[Rng.Range(0, SoundFiles.Count)]);

        Log.Error($"No Soundfiles provided. RandomAudioPlaybackInfo:{Name}");
        return Task.FromResult<AudioClip?>(null);
    }

    public void SetSoundFilesList(IEnumerable<string> addresses) => SoundFiles = [.. addresses];
}
