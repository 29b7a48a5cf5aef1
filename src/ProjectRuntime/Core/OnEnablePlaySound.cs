using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.Core;

/// <summary>Plays a sound at its object's position each time the object is enabled.</summary>
public sealed class OnEnablePlaySound : Component
{
    private AudioSourceContainer? _source;

    /// <summary>Lets a play that is still loading see that the activation it was meant for is over.</summary>
    private int _timesDisabled;

    public AudioPlaybackInfo? AudioPlaybackInfo { get; init; }
    public bool IsLooping { get; init; }

    /// <summary>Whether the sound is cut off when the object is disabled.</summary>
    public bool DespawnWhenNotPlaying { get; init; } = true;
    public bool IgnoreTimeScale { get; init; }

    protected override void OnEnable()
    {
        if (AudioPlaybackInfo is null)
            Log.Info($"Sound error {Name}");
        else
            PlayAsync(AudioPlaybackInfo).Forget();
    }

    protected override void OnDisable()
    {
        _timesDisabled++;
        if (_source is not { } source)
            return;

        Release(source);
        if (DespawnWhenNotPlaying)
            source.OrNull()?.Despawn();
    }

    private async Task PlayAsync(AudioPlaybackInfo sound)
    {
        var timesDisabled = _timesDisabled;
        var source = await SoundManager.Instance.PlayAudioPlaybackInfoAsync(
            sound,
            IsLooping,
            Transform.Position,
            IgnoreTimeScale
        );
        if (!source.IsAlive())
            return;

        if (timesDisabled == _timesDisabled)
        {
            _source = source;
            source.OnDespawn += Release;
        }
        else if (IsLooping || sound.Looped)
        {
            source.Despawn();
        }
    }

    private void Release(AudioSourceContainer source)
    {
        source.OnDespawn -= Release;
        _source = null;
    }
}
