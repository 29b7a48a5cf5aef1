using Velmora.Engine.Audio;

namespace ZunRuntime.Manager.Sound;

/// <summary>The base of an application's sound service: a pool of sources, a cache of sounds and the mixer.</summary>
public abstract class BaseSoundManager
{
    public AudioSourceContainerPoolManager AudioPoolManager { get; } = new();
    public AudioPlaybackInfoManager AudioPlaybackInfoManager { get; } = new();
    public AudioMixerManager AudioMixerManager { get; } = new();

    /// <summary>A looping source on the host object, outside the pool. Present after <see cref="Init"/>.</summary>
    public AudioSource AudioSource { get; private set; } = null!;

    /// <summary>Fills the pool under a host object. The subclass then initialises the mixer and gives it to the pool.</summary>
    public void Init(SceneObject obj, int initialSfxCount)
    {
        ArgumentNullException.ThrowIfNull(obj);

        AudioSource = obj.Add(new AudioSource { Loop = true });
        AudioPoolManager.Init(obj.Transform, initialSfxCount);
    }

    public void SetMainVolume(float volume) => AudioMixerManager.SetVolumeMain(volume);

    public void SetBgmVolume(float volume) => AudioMixerManager.SetVolumeMusic(volume);

    public void SetSfxVolume(float volume) => AudioMixerManager.SetVolumeFx(volume);

    public void SetVoiceVolume(float volume) => AudioMixerManager.SetVolumeVoice(volume);

    /// <summary>Plays the sound at an address, and answers its source if one was started.</summary>
    public abstract Task<AudioSourceContainer?> PlayAudioAsync(
        string soundPath,
        bool isSfx,
        bool isLooping,
        Curve? curve,
        Vector3 pos,
        bool ignoreTimeScale
    );
}
