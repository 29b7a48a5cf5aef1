using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Projectiles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>
/// What the enemies' skills share. Their waits throw once the skill is destroyed, which is how a sequence ends
/// when its unit dies. That takes until the end of the frame, so whatever strikes or moves asks for
/// <see cref="SceneElement.IsDoomed"/> first.
/// </summary>
public abstract class EnemySkill : BattleUnitSkill
{
    protected static PlayerUnit Player => PlayerUnit.Instance;
    protected static bool IsPlayerDown => !Player.IsAlive() || Player.IsDead;

    protected EffectData Effect => BaseEffectDataReference;

    /// <summary>Worked out once, from the stats the unit has when it is given the skill.</summary>
    protected float Damage { get; private set; }

    public override void Init(BattleUnit battleUnit, SkillData dSkill)
    {
        base.Init(battleUnit, dSkill);
        if (Effect.Param1.Length > 0)
            Damage = CommonUtil.ParseAttackOrMaxHpStatFinalDamage(
                battleUnit.GetAtk(),
                battleUnit.GetMaxHp(),
                Effect.Param1
            );
    }

    public sealed override Task UseSkill() => Perform().SuppressCancellation();

    protected abstract Task Perform();

    protected Task Pause(float seconds) => Wait.Seconds(seconds, DestroyToken);

    protected bool IsPlayerInRange() =>
        Player.IsAlive() && Vector3.Distance(Transform.Position, Player.Transform.Position) <= BattleUnit.SightRange;

    /// <summary>Attacks once the player is in sight, or not at all if the player dies first, and completes.</summary>
    protected async Task AttackOnSight(Func<Task> attack)
    {
        while (!IsPlayerDown && BattleUnit is EnemyUnit && !IsPlayerInRange())
            await Wait.NextFrame(DestroyToken);

        if (!IsPlayerDown && !IsDoomed)
            await attack();
        OnSkillComplete();
    }

    protected void Launch(EnemyProjectile shot, Vector3 from, Vector3 direction, float speed, float range)
    {
        shot.PlaceInBattle(from + shot.ProjectileHeightExtraOffset);
        shot.Init(BattleUnit.GenerateSnapshot(), Damage, Effect.OnTriggerFx, speed, range, direction);
    }

    protected DamageInfo DirectHit() => Hits.Plain(Damage, BattleUnit.GenerateSnapshot(), Effect.OnTriggerFx);
}
