using Velmora.Engine.Audio;

namespace ZunRuntime.Application.Manager.Sound;

/// <summary>A pooled player of one clip, which goes back by itself when the clip ends.</summary>
public sealed class SoundSfx : Component
{
    private const float PollSeconds = 0.01f;

    private AudioSource _audioSource = null!;
    private SoundSfxPoolManager? _soundSfxPoolManager;

    /// <summary>Completes when the present play is despawned, which tells its poll from a later play's.</summary>
    private TaskCompletionSource? _despawned;
    private bool _paused;

    public event Action<SoundSfx>? OnDespawn;

    /// <summary>A factor on the volume over the clip, from 0 at its start to 1 at its end.</summary>
    public Curve? VolumeCurve { get; set; }

    public AudioClip? Clip { get; private set; }
    public bool IsPlaying { get; private set; }

    public static SoundSfx Gen(SoundSfxPoolManager pool)
    {
        var host = new SceneObject("SoundSfx", pool.Transform);
        host.SetActive(false);
        return host.Add(new SoundSfx { _audioSource = host.Add<AudioSource>(), _soundSfxPoolManager = pool });
    }

    /// <summary>Completes once the sound has ended or been stopped. It is watched on scaled time.</summary>
    public async Task Play(AudioClip clip, float volume, Vector3 position, bool isLooping)
    {
        var despawned = _despawned = new();
        (Clip, IsPlaying, _paused) = (clip, true, false);
        SetActive(true);
        Transform.Position = position;
        (_audioSource.Clip, _audioSource.Loop, _audioSource.Volume) = (clip, isLooping, volume);
        // Unmuting reaches only the players in use, so one that went idle while muted would stay silent for good.
        SetMuteState(false);
        _audioSource.Play();

        while (!despawned.Task.IsCompleted && _audioSource.IsAlive() && (_audioSource.IsPlaying || _paused))
        {
            if (VolumeCurve != null)
                SetVolume(VolumeCurve.Evaluate(_audioSource.Time / clip.Length) * volume);
            await Wait.Seconds(PollSeconds);
        }

        if (!despawned.Task.IsCompleted)
            Despawn();
    }

    public void SetVolume(float volume) => _audioSource.Volume = volume;

    public void SetMuteState(bool isMuted) => _audioSource.IsMuted = isMuted;

    public void SetLoopDisabled() => _audioSource.Loop = false;

    public void Stop()
    {
        SetActive(false);
        IsPlaying = false;
    }

    public void Pause()
    {
        _paused = true;
        _audioSource.Pause();
    }

    public void UnPause()
    {
        _paused = false;
        _audioSource.Resume();
    }

    /// <summary>Ends the play and goes back to the pool; does nothing the second time.</summary>
    public void Despawn()
    {
        if (_despawned?.TrySetResult() != true)
            return;

        VolumeCurve = null;
        Stop();
        _soundSfxPoolManager?.Despawn(this);
        OnDespawn?.Invoke(this);
    }

    internal void Discard()
    {
        Stop();
        _soundSfxPoolManager?.DisposeSfx(this);
        _soundSfxPoolManager = null;
        Object.Destroy();
    }
}
