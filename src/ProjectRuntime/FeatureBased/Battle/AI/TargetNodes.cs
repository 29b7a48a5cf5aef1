using ProjectRuntime.Data;
using Velmora.Engine.Behaviours;
using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle.AI;

public sealed class SetTargetAsPlayer(SharedBattleUnit target) : BehaviourAction
{
    protected override BehaviourStatus OnTick()
    {
        target.Value = PlayerUnit.Instance;
        return BehaviourStatus.Success;
    }
}

/// <summary>Holds when a hit from the player should make the enemy turn on the player.</summary>
public sealed class IsHitByChampion(SharedBattleUnit target) : UnitCondition<EnemyUnit>
{
    private bool _retaliates;

    protected override void OnSetUp() =>
        _retaliates = Unit.TargetPriorityList.Contains(TargetPriorityType.TGT_CHAMPION_HIT);

    protected override bool Holds() =>
        _retaliates && Unit.IsHitByPlayerUnit && target.Value is not PlayerUnit && !PlayerUnit.Instance.IsDead;
}

/// <summary>A test of where the target is, which first forgets a target that has died.</summary>
public abstract class TargetCondition(SharedBattleUnit target) : UnitCondition<BattleUnit>
{
    protected abstract bool HoldsFor(Vector3 toTarget);

    protected sealed override bool Holds()
    {
        target.Value = target.Living;
        return target.Value is { } unit && HoldsFor(unit.Transform.Position - Transform.Position);
    }
}

/// <summary>Holds when the target is within the unit's unmodified range, and no high obstacle hides it.</summary>
public sealed class IsTargetInAttackRange(SharedBattleUnit target) : TargetCondition(target)
{
    protected override bool HoldsFor(Vector3 toTarget) =>
        toTarget.Length() < Unit.BaseRange && IsWithinLineOfSight(toTarget);

    private bool IsWithinLineOfSight(Vector3 toTarget) =>
        !PhysicsQuery.Raycast(new Ray(Transform.Position, toTarget), out _, toTarget.Length(), Layer.HighObstacle);
}

public sealed class IsTargetInSightRange(SharedBattleUnit target) : TargetCondition(target)
{
    protected override bool HoldsFor(Vector3 toTarget) => toTarget.LengthSquared() < Unit.SightRange * Unit.SightRange;
}
