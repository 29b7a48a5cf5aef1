using ProjectRuntime.Core;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.Managers.Battle;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Battle.Cars;

// The engine is two loops: an idle that fades out, and a rev that rises, while the player aims.
public sealed partial class SimpleCar
{
    private const float JoystickDeadZone = 0.01f;

    /// <summary>How far up the rev range the idle loop has fallen silent.</summary>
    private const float IdleFadeEnd = 0.3f;

    /// <summary>How far up the rev range the rev loop has reached its full volume.</summary>
    private const float RevFadeEnd = 0.5f;

    private AudioSourceContainer? _idleAudioSourceContainer;
    private AudioSourceContainer? _revvingAudioSourceContainer;
    private float _currPitch;

    public AudioPlaybackInfo? RevvingSfx { get; init; }
    public AudioPlaybackInfo? IdleSfx { get; init; }

    /// <summary>Seconds in which the pitch would rise by 1.</summary>
    public float RevUpPitchSpeed { get; init; } = 3;

    /// <summary>Seconds in which the pitch would fall by 1.</summary>
    public float RevDownPitchSpeed { get; init; } = 1.5f;
    public float MinRevvingPitch { get; init; } = 0.5f;
    public float MaxRevvingPitch { get; init; } = 1;
    public float MinRevvingAudioVolume { get; init; } = 0.1f;
    public float MaxRevvingAudioVolume { get; init; } = 1;
    public float IdleAudioVolume { get; init; } = 0.2f;

    protected override void OnUpdate()
    {
        if (_revvingAudioSourceContainer == null || BattleManager.Instance.OrNull() is not { IsPaused: false })
            return;

        var isAiming =
            MovementJoystick.Instance.OrNull() is { PlayerTouchingScreen: true } joystick
            && joystick.JoystickVec.Length() > JoystickDeadZone;
        var pitch = isAiming
            ? Scalar.MoveTowards(_currPitch, MaxRevvingPitch, Clock.DeltaTime / RevUpPitchSpeed)
            : Scalar.MoveTowards(_currPitch, MinRevvingPitch, Clock.DeltaTime / RevDownPitchSpeed);
        if (pitch != _currPitch)
            SetPitch(pitch);
    }

    protected override void OnDestroy()
    {
        _idleAudioSourceContainer?.Despawn();
        _revvingAudioSourceContainer?.Despawn();
    }

    private async Task CarSoundInit()
    {
        _idleAudioSourceContainer = await StartLoop(IdleSfx);
        _revvingAudioSourceContainer = await StartLoop(RevvingSfx);
        SetPitch(MinRevvingPitch);
    }

    private async Task<AudioSourceContainer?> StartLoop(AudioPlaybackInfo? sound)
    {
        if (sound == null || !this.IsAlive())
            return null;

        var loop = await SoundManager.Instance.PlayAudioPlaybackInfoAsync(sound, true);
        if (!this.IsAlive())
        {
            loop?.Despawn();
            return null;
        }
        loop?.DespawnWhenNotPlaying = false;
        return loop;
    }

    private void SetPitch(float pitch)
    {
        _currPitch = pitch;
        _revvingAudioSourceContainer?.GetAudioSource().Pitch = pitch;
        UpdateVolume();
    }

    private void UpdateVolume()
    {
        var revs = Scalar.InverseLerp(MinRevvingPitch, MaxRevvingPitch, _currPitch);
        _idleAudioSourceContainer?.SetVolume(Scalar.Lerp(IdleAudioVolume, 0, revs / IdleFadeEnd));
        _revvingAudioSourceContainer?.SetVolume(
            Scalar.Lerp(MinRevvingAudioVolume, MaxRevvingAudioVolume, revs / RevFadeEnd)
        );
    }
}
