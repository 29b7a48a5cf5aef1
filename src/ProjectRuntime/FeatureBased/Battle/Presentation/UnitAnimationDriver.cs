using ProjectRuntime.Core.Solvane;
using Velmora.Engine.Animation;

namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Turns the state of the unit above it into animation: one spawn, then life, then one death.</summary>
public abstract class UnitAnimationDriver : Component
{
    public const string SpawnState = "spawn";
    public const string DeathState = "Death";
    private const float SpawnSeconds = 0.5f;

    private Stage _stage;

    private enum Stage
    {
        Unspawned,
        Spawning,
        Alive,
        Dying,
        Dead,
    }

    public float CameraShakeIntensity { get; init; }
    public float CameraShakeDuration { get; init; }

    /// <summary>What the unit's own death sequence waits for.</summary>
    public bool IsDeathAnimationFinished => _stage == Stage.Dead;

    protected BattleUnit Unit =>
        field ??= GetInParent<BattleUnit>() ?? throw new InvalidOperationException($"{this} is not below a unit");
    protected Animator? Animator => field ??= Get<Animator>();

    public async Task PlayAnimatorSpawn()
    {
        var life = Unit.Life;
        _stage = Stage.Spawning;
        PlayAnimation(SpawnState);
        await Wait.Seconds(SpawnSeconds);
        if (Unit.IsInLife(life) && _stage == Stage.Spawning)
            _stage = Stage.Alive;
    }

    public async Task PlayAnimatorDeath()
    {
        var life = Unit.Life;
        _stage = Stage.Dying;
        await PlayDeathClip();
        if (Unit.IsInLife(life))
            _stage = Stage.Dead;
    }

    public virtual void PlayAnimation(string stateName)
    {
        if (Get<StartAnimationAtRandomFrame>() is { } randomStarter)
            randomStarter.Play(stateName);
        else
            Animator?.Play(stateName);
    }

    public bool IsAnimationFinished(string stateName) => Animator == null || Animator.HasFinished(stateName);

    /// <summary>For an animation event at the end of an attack.</summary>
    public virtual void SetAttackingToFalse() => Unit.IsAttacking = false;

    /// <summary>For an animation event.</summary>
    public void AnimationCameraShake() => Battlefield.ShakeCamera(CameraShakeIntensity, CameraShakeDuration);

    // A unit fetched from its pool is enabled again, and starts over.
    protected override void OnEnable() => _stage = Stage.Unspawned;

    protected override void OnUpdate()
    {
        switch (_stage)
        {
            case Stage.Unspawned or Stage.Alive when Unit.IsDead:
                PlayAnimatorDeath().Forget();
                break;
            case Stage.Unspawned:
                PlayAnimatorSpawn().Forget();
                break;
            case Stage.Alive:
                ShowLife();
                break;
        }
    }

    /// <summary>Runs on every frame between the spawn and the death.</summary>
    protected virtual void ShowLife() =>
        PlayAnimation(
            Unit.IsAttacking ? "Attack"
            : Unit.IsRunning ? "Run"
            : "Idle"
        );

    protected virtual Task PlayDeathClip()
    {
        PlayAnimation(DeathState);
        return Wait.Until(() => !IsActiveAndEnabled || IsAnimationFinished(DeathState));
    }
}
