using Velmora.Engine.Behaviours;

namespace ProjectRuntime.FeatureBased.Battle.AI;

public sealed class IsWithinEnemyZone : UnitCondition<EnemyUnit>
{
    protected override bool Holds() =>
        Unit.DesignatedEnemyZone?.BoxCollider.Bounds.Contains(Transform.Position) == true;
}

/// <summary>Picks a random point of the enemy's zone, with room for it.</summary>
public sealed class FindPositionInEnemyZone(SharedVariable<Vector3> enemyZonePosition) : UnitAction<EnemyUnit>
{
    protected override BehaviourStatus OnTick()
    {
        if (Unit.DesignatedEnemyZone is not { } zone)
            return BehaviourStatus.Failure;

        enemyZonePosition.Value = zone.GetOpenPositionInZone(Unit);
        return BehaviourStatus.Success;
    }
}

/// <summary>Picks the point, straight above, at which a drone leaves the battle.</summary>
public sealed class SetPositionToFlyAway(SharedVariable<Vector3> flyWayPosition) : UnitAction<EnemyUnit>
{
    private const float Height = 20;

    protected override BehaviourStatus OnTick()
    {
        if (Unit.DesignatedEnemyZone == null)
            return BehaviourStatus.Failure;

        flyWayPosition.Value = Transform.Position + Vector3.Up * Height;
        return BehaviourStatus.Success;
    }
}
