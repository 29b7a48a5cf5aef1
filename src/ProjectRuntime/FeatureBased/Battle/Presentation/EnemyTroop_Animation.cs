namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Drives a troop enemy's animator through its parameters, and makes it flinch when hit.</summary>
public sealed class EnemyTroop_Animation : UnitAnimationDriver
{
    private const string RunningFlag = "IsRunning";
    private const string AttackingFlag = "IsAttacking";
    public const string HitTrigger = "IsHit";

    /// <summary>Real seconds for which a state is waited for before it is taken to be missing.</summary>
    private const float StateSearchSeconds = 5;

    /// <summary>Whether animation events end the unit's attack.</summary>
    public bool AttackStateIsControlledByAnimEvent { get; init; } = true;

    /// <summary>A state's length in seconds, once it is the current one; 0 if it does not come.</summary>
    public async Task<float> GetAnimStateClipDuration(string stateName)
    {
        var deadline = Clock.RealTime + StateSearchSeconds;
        while (IsActiveAndEnabled && Animator is { Controller: not null } animator)
        {
            if (animator.CurrentState.Name == stateName)
                return animator.CurrentState.Length;
            if (Clock.RealTime > deadline)
            {
                Log.Warning($"Animation state '{stateName}' not found.");
                break;
            }
            await Wait.NextFrame();
        }
        return 0;
    }

    public void PlayGetHitAnim(BattleUnit unit, float currentHp)
    {
        if (!unit.IsAttacking)
            SetTrigger(HitTrigger);
    }

    public void SetTrigger(string triggerName) => Animator?.SetTrigger(triggerName);

    public override void SetAttackingToFalse()
    {
        if (AttackStateIsControlledByAnimEvent)
            base.SetAttackingToFalse();
    }

    protected override void OnStart() => Unit.OnHealthDec += PlayGetHitAnim;

    protected override void OnDestroy() => GetInParent<BattleUnit>()?.OnHealthDec -= PlayGetHitAnim;

    protected override void ShowLife()
    {
        Animator?.SetBool(RunningFlag, Unit.IsRunning && !Unit.IsAttacking);
        Animator?.SetBool(AttackingFlag, Unit.IsAttacking);
    }

    protected override async Task PlayDeathClip()
    {
        Unit.IsAttacking = Unit.IsRunning = false;
        ShowLife();
        PlayAnimation(DeathState);
        await Wait.Seconds(await GetAnimStateClipDuration(DeathState));
    }
}
