using Velmora.Engine.Audio;

namespace ZunRuntime.Application.Manager.Sound;

/// <summary>
/// A base for a manager that plays bare clips, with no descriptors and no mixer. The game's own sound service
/// derives from its namesake in <c>ZunRuntime.Manager.Sound</c> instead.
/// </summary>
public abstract class BaseSoundManager
{
    protected SoundSfxPoolManager SfxPoolManager { get; } = new();
    protected SoundSfxPoolManager VoiceManager { get; } = new();

    /// <summary>Plays the music; there from <see cref="Init"/> on.</summary>
    protected AudioSource AudioSource { get; private set; } = null!;

    public abstract Task PlayBgmAsync(string sound);

    public abstract Task<SoundSfx?> PlayEffectAsync(
        string soundPath,
        bool isSfx,
        bool isLooping,
        Curve? curve,
        Vector3 pos
    );

    protected void Init(SceneObject obj, int initialSfxCount)
    {
        AudioSource = obj.Add(new AudioSource { Loop = true });
        SfxPoolManager.Init(obj.Transform, initialSfxCount);
        VoiceManager.Init(obj.Transform, initialSfxCount);
    }

    protected void SetBgmVolume(float volume) => AudioSource.Volume = volume;

    protected void SetBgmIsMuteState(bool isMuted) => AudioSource.IsMuted = isMuted;

    protected void SetSfxVolume(float volume) => SfxPoolManager.SetVolume(volume);

    protected void SetSfxIsMuteState(bool isMuted) => SfxPoolManager.SetMuteState(isMuted);

    protected void SetVoiceVolume(float volume) => VoiceManager.SetVolume(volume);

    protected void SetVoiceIsMuteState(bool isMuted) => VoiceManager.SetMuteState(isMuted);
}
