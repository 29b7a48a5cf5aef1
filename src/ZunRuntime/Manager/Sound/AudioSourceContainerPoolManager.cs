using Velmora.Engine.Audio;

namespace ZunRuntime.Manager.Sound;

/// <summary>Hands out audio sources. It keeps a few idle; those made for a burst are destroyed when they return.</summary>
public class AudioSourceContainerPoolManager
{
    private readonly Queue<AudioSourceContainer> _inactive = new();
    private readonly HashSet<AudioSourceContainer> _active = [];
    private int _initialSfxCount;
    private AudioMixerManager? _audioMixerManager;

    /// <summary>The parent of the containers.</summary>
    public Transform? Transform { get; private set; }

    public void Init(AudioMixerManager audioMixerManager) => _audioMixerManager = audioMixerManager;

    public void Init(Transform parent, int initialSfxCount)
    {
        Transform = parent;
        _initialSfxCount = initialSfxCount;
        for (var i = 0; i < initialSfxCount; i++)
            _inactive.Enqueue(AudioSourceContainer.Gen(this));
    }

    /// <summary>Plays a clip. Music replaces the track on its bus, and is not started again while it plays.</summary>
    public AudioSourceContainer? Spawn(
        AudioClip clip,
        Vector3 position,
        bool isLooping,
        SoundBusTypes bus,
        Curve? curve,
        bool ignoreTimeScale,
        bool pauseWhenTimeScaleZero,
        int priority
    )
    {
        var container = bus.IsMusic() ? PrepareBusFor(clip, bus) : null;
        if (container is { IsPlaying: true })
            return container;

        container ??= TakeIdle(bus, curve);
        container?.Play(clip, position, isLooping, bus, ignoreTimeScale, pauseWhenTimeScaleZero, priority);
        return container;
    }

    public void StopAllBgm() => FadeOutAll(container => container.SoundBus.IsMusic());

    public void Despawn(AudioSourceContainer container)
    {
        if (_active.Remove(container) && _inactive.Count < _initialSfxCount)
            _inactive.Enqueue(container);
        else
            container.Destroy();
    }

    public void CleanUp(AudioSourceContainer container) => _active.Remove(container);

    /// <summary>
    /// Fades out what a track replaces, once the track can be heard, and answers the container that already has the
    /// track, if any.
    /// </summary>
    private AudioSourceContainer? PrepareBusFor(AudioClip track, SoundBusTypes bus)
    {
        var existing = _active.FirstOrDefault(container => container.IsAlive() && container.Clip?.Name == track.Name);
        if (existing is { IsFadingOut: false })
            return existing;

        foreach (var replaced in _active.Where(container => container.SoundBus == bus).ToList())
            replaced.FadeOutAndStopAsync(replacement: track).Forget();
        existing?.FadeIn();
        return existing;
    }

    private AudioSourceContainer? TakeIdle(SoundBusTypes bus, Curve? curve)
    {
        var container = _inactive.TryDequeue(out var idle) ? idle : AudioSourceContainer.Gen(this);
        if (!container.IsAlive())
            return null;

        container.VolumeCurve = curve;
        container.DespawnWhenNotPlaying = true;
        container.SetAudioMixerGroup(_audioMixerManager?.GetMixerGroup(bus));
        _active.Add(container);
        return container;
    }

    private void FadeOutAll(Func<AudioSourceContainer, bool> predicate)
    {
        foreach (var container in _active.Where(predicate).ToList())
            container.FadeOutAndStopAsync().Forget();
    }
}
