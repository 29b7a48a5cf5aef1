using Velmora.Engine.Behaviours;

namespace ProjectRuntime.FeatureBased.Battle.AI;

public sealed class IsNormalAttackReady : UnitCondition<BattleUnit>
{
    protected override bool Holds() => !Unit.IsDead && Unit.IsAttackReady();
}

/// <summary>Starts a unit's attack on its target, without waiting for it.</summary>
public abstract class AttackAction<TUnit>(SharedBattleUnit target) : UnitAction<TUnit>
    where TUnit : BattleUnit
{
    protected override void OnStart() => Unit.Attack(target.Value).Forget();

    protected override BehaviourStatus OnTick() => SuccessIf(Unit.IsAlive());
}

public sealed class EnemyAttack(SharedBattleUnit target) : AttackAction<EnemyUnit>(target);

public sealed class FriendlyUnitAttack(SharedBattleUnit target) : AttackAction<FriendlyUnit>(target);

/// <summary>Never holds: enemy skills run in their own rotation, which a tree has no say in.</summary>
public sealed class IsSkillReady : UnitCondition<EnemyUnit>
{
    public SharedVariable<string>? SkillId { get; init; }

    protected override bool Holds() => false;
}

/// <summary>Always fails, for the reason that <see cref="IsSkillReady"/> gives.</summary>
public sealed class UseSkill : UnitAction<EnemyUnit>
{
    public SharedVariable<string>? SkillId { get; init; }
    public SharedBattleUnit? Target { get; init; }

    protected override BehaviourStatus OnTick() => BehaviourStatus.Failure;
}
