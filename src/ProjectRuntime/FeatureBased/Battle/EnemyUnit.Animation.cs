using Velmora.Engine.Animation;

namespace ProjectRuntime.FeatureBased.Battle;

public partial class EnemyUnit
{
    public const string IdleFlag = "IsIdle";
    public const string PrepareRamFlag = "IsPrepareRam";
    public const string RamFlag = "IsRamRight";
    public const string RetreatFlag = "IsMoveLeft";
    public const string BossDeathTrigger = "isDead";

    private Animator? _animator;

    public void SetPrepareRamAnimation() => SwitchRamStep(IdleFlag, PrepareRamFlag);

    public void SetRamRightAnimation() => SwitchRamStep(PrepareRamFlag, RamFlag);

    public void SetMoveLeftAnimation()
    {
        // A ram that found nothing to charge at comes here straight from its wind-up.
        _animator?.SetBool(PrepareRamFlag, false);
        SwitchRamStep(RamFlag, RetreatFlag);
    }

    public void SetIdleAnimation() => SwitchRamStep(RetreatFlag, IdleFlag);

    public void SetIsRamFalseAnimationEvent() => _animator?.SetBool("isRam", false);

    /// <summary>For clips that mark the moment of impact. The skill deals the damage itself.</summary>
    public void RammingDamageAnimationEvent() { }

    /// <summary>Hears each hit on a living multi-part unit. The flinch itself is its animation driver's.</summary>
    public void PlayOnHitAnim(BattleUnit unit, float currentHp) { }

    private void FindAnimator() => _animator = GetInChildren<Animator>();

    private void SwitchRamStep(string from, string to)
    {
        _animator?.SetBool(from, false);
        _animator?.SetBool(to, true);
    }

    private void ResetAnimator()
    {
        SetMoveLeftAnimation();
        SetIdleAnimation();
        _animator?.ResetTrigger(BossDeathTrigger);
    }
}
