using Velmora.Engine.Audio;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweens;

namespace ZunRuntime.Manager.Sound;

/// <summary>A pooled audio source. It shapes and fades its sound's volume, and goes back when the sound ends.</summary>
public sealed class AudioSourceContainer : Component
{
    private const float FadeDuration = 1;

    /// <summary>Seconds for which a track holds for its replacement at most, should the new clip never be made.</summary>
    private const float LongestHold = 20;

    /// <summary>How far to a side a sound at the screen's edge is placed: enough to tell where, not to leave one ear.</summary>
    private const float Spread = 0.8f;

    /// <summary>The sounds of things on the field, which are heard where they are. Music, screens and voices are not.</summary>
    private const SoundBusTypes PlacedBuses =
        SoundBusTypes.Ambient
        | SoundBusTypes.Explosion
        | SoundBusTypes.Projectile
        | SoundBusTypes.Slash
        | SoundBusTypes.Magic
        | SoundBusTypes.GetHit;

    private AudioSource _audioSource = null!;
    private AudioSourceContainerPoolManager? _audioSourceContainerPoolManager;
    private Tween? _tweener;

    /// <summary>The volume of a fade-in that waits for its clip to be made, which may take longer than the fade.</summary>
    private float? _heldFade;
    private bool _isDespawned;
    private bool _inFocus = true;

    /// <summary>Stands for the fade-out under way. One that finds another here, or none, has been called off.</summary>
    private object? _fadeOut;

    /// <summary>Raised at every despawn. The container is reused, so a subscriber removes itself.</summary>
    public event Action<AudioSourceContainer>? OnDespawn;

    /// <summary>From 0 to 1, before the curve.</summary>
    public float Volume { get; set; }

    /// <summary>The volume factor over the clip, from 0 at its start to 1 at its end.</summary>
    public Curve? VolumeCurve { get; set; }

    public SoundBusTypes SoundBus { get; private set; }
    public AudioClip? Clip { get; private set; }
    public bool DespawnWhenNotPlaying { get; set; } = true;

    /// <summary>Whether fades run in real time.</summary>
    public bool IgnoreTimeScale { get; private set; }
    public bool PauseWhenTimeScaleZero { get; private set; }
    public int Priority { get; set; } = 128;
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsFadingOut => _fadeOut is not null;

    private static bool IsAwaitedByDevice => Runtime.Current.Service<AudioOutput>().HasDevice;

    /// <summary>Makes an idle container under the pool's transform.</summary>
    public static AudioSourceContainer Gen(AudioSourceContainerPoolManager audioSourceContainerPoolManager)
    {
        ArgumentNullException.ThrowIfNull(audioSourceContainerPoolManager);

        var host = new SceneObject("AudioSourceContainer", audioSourceContainerPoolManager.Transform);
        var container = host.Add<AudioSourceContainer>();
        container._audioSource = host.Add<AudioSource>();
        container._audioSourceContainerPoolManager = audioSourceContainerPoolManager;
        host.SetActive(false);
        return container;
    }

    public AudioSource GetAudioSource() => _audioSource;

    public void Play(
        AudioClip clip,
        Vector3 position,
        bool isLooping,
        SoundBusTypes bus,
        bool ignoreTimeScale,
        bool pauseWhenTimeScaleZero,
        int priority
    )
    {
        Clip = clip;
        SoundBus = bus;
        IgnoreTimeScale = ignoreTimeScale;
        PauseWhenTimeScaleZero = pauseWhenTimeScaleZero;
        IsPlaying = true;
        IsPaused = false;
        _isDespawned = false;
        _fadeOut = null;

        Object.SetActive(true);
        Transform.Position = position;

        _audioSource.Clip = clip;
        _audioSource.Loop = isLooping;
        _audioSource.Priority = priority;
        _audioSource.Pitch = 1;
        _audioSource.Pan = PanAt(position, bus);
        SetVolume(bus.IsMusic() ? 0 : 1);
        if (bus.IsMusic())
            FadeIn();
        _audioSource.Play();
    }

    /// <summary>A fade up starts once the clip can be heard, so that it is never over before it has begun.</summary>
    public void FadeVolume(float endVolume)
    {
        _tweener?.Kill();
        (_tweener, _heldFade) = (null, null);
        if (endVolume > Volume && !_audioSource.IsAudible)
            _heldFade = endVolume;
        else
            StartFade(endVolume);
    }

    /// <summary>Fades to full volume, calling off a fade-out.</summary>
    public void FadeIn()
    {
        _fadeOut = null;
        FadeVolume(1);
    }

    /// <param name="replacement">
    /// The track that takes this one's place, for which it holds its level while the device waits for the new clip to
    /// be made: a change of scene then never falls silent between the two.
    /// </param>
    public async Task FadeOutAndStopAsync(AudioClip? replacement = null)
    {
        if (IsFadingOut)
            return;

        var fadeOut = _fadeOut = new object();
        for (var held = 0f; replacement is { IsReady: false } && IsAwaitedByDevice && held < LongestHold; )
        {
            held += Clock.UnscaledDeltaTime;
            await Wait.NextFrame();
            if (!this.IsAlive() || _fadeOut != fadeOut)
                return;
        }

        FadeVolume(0);
        for (var elapsed = 0f; elapsed < FadeDuration; )
        {
            elapsed += IgnoreTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
            await Wait.NextFrame();
            if (!this.IsAlive() || _fadeOut != fadeOut)
                return;
        }
        Despawn();
    }

    public void SetVolume(float volume)
    {
        Volume = volume;
        UpdateVolume();
    }

    public void UpdateVolume()
    {
        var progress = Clip is { Length: > 0 } ? _audioSource.Time / Clip.Length : 0;
        _audioSource.Volume = Volume * (VolumeCurve?.Evaluate(progress) ?? 1);
    }

    public void Pause()
    {
        if (!_audioSource.IsAlive())
            return;
        IsPaused = true;
        _audioSource.Pause();
    }

    public void Unpause()
    {
        if (!_audioSource.IsAlive())
            return;
        IsPaused = false;
        _audioSource.Resume();
    }

    public void Stop()
    {
        _audioSource.OrNull()?.Pause();
        Object.OrNull()?.SetActive(false);
        IsPlaying = false;
    }

    /// <summary>Stops and goes back to the pool. Does nothing until the next play if it already has.</summary>
    public void Despawn()
    {
        if (_isDespawned)
            return;

        _tweener?.Kill();
        (_fadeOut, _heldFade) = (null, null);
        _isDespawned = true;
        VolumeCurve = null;
        Stop();
        _audioSourceContainerPoolManager?.Despawn(this);
        OnDespawn?.Invoke(this);
    }

    public void SetAudioMixerGroup(AudioBus? group)
    {
        if (_audioSource.IsAlive())
            _audioSource.Bus = group;
    }

    /// <summary>Leaves the pool for good, and destroys the whole object rather than just this component.</summary>
    public new void Destroy()
    {
        Stop();
        _audioSourceContainerPoolManager?.CleanUp(this);
        _audioSourceContainerPoolManager = null;
        Object.OrNull()?.Destroy();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        if (PauseWhenTimeScaleZero)
            FollowTimeScale();
        if (_heldFade is { } heldFade && _audioSource.IsAudible)
            FadeVolume(heldFade);

        if (_audioSource.IsPlaying)
            UpdateVolume();
        else if (!IsPaused && DespawnWhenNotPlaying && _inFocus)
            Despawn();
    }

    // Sound may stop while the application is in the background, which must not pass for the clip's end.
    protected override void OnApplicationFocus(bool hasFocus) => _inFocus = hasFocus;

    // An idle container hears of no change of focus.
    protected override void OnEnable() => _inFocus = App.IsFocused;

    protected override void OnDestroy() => _tweener?.Kill();

    /// <summary>Where across the main camera's view a sound's source is, from -1 at the left edge to 1 at the right.</summary>
    private static float PanAt(Vector3 position, SoundBusTypes bus)
    {
        if ((bus & ~PlacedBuses) != 0 || bus == SoundBusTypes.None || Camera.Main is not { } camera)
            return 0;

        var place = camera.WorldToViewport(position);
        return place.Z > 0 ? Spread * Scalar.Clamp(2 * place.X - 1, -1, 1) : 0;
    }

    private void StartFade(float endVolume)
    {
        _tweener = Tween.To(Volume, endVolume, FadeDuration, volume => Volume = volume);
        if (IgnoreTimeScale)
            _tweener.Unscaled();
    }

    private void FollowTimeScale()
    {
        var isFrozen = Clock.TimeScale == 0;
        if (isFrozen && _audioSource.IsPlaying)
            Pause();
        else if (!isFrozen && IsPaused)
            Unpause();
    }
}
