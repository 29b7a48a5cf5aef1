using ProjectRuntime.FeatureBased.Scenes.ScGame;
using Velmora.Engine.Behaviours;

namespace ProjectRuntime.FeatureBased.Battle.AI;

public sealed class IsWithinEnemyZone : UnitCondition<EnemyUnit>
{
    protected override bool Holds() =>
        Unit.DesignatedEnemyZone?.BoxCollider.Bounds.Contains(Transform.Position) == true;
}

/// <summary>Sets a spot that the enemy's zone gives it; fails without a zone.</summary>
public abstract class FindSpotOfTheZone(SharedVariable<Vector3> spot) : UnitAction<EnemyUnit>
{
    protected abstract Vector3 SpotIn(EnemyZone zone);

    protected sealed override BehaviourStatus OnTick()
    {
        if (Unit.DesignatedEnemyZone is not { } zone)
            return BehaviourStatus.Failure;

        spot.Value = SpotIn(zone);
        return BehaviourStatus.Success;
    }
}

/// <summary>Picks a random point of the enemy's zone, with room for it.</summary>
public sealed class FindPositionInEnemyZone(SharedVariable<Vector3> enemyZonePosition)
    : FindSpotOfTheZone(enemyZonePosition)
{
    protected override Vector3 SpotIn(EnemyZone zone) => zone.GetOpenPositionInZone(Unit);
}

/// <summary>Holds an enemy at the start of its way in, running, while its zone has no spot with a clear way to it.</summary>
public sealed class WaitForAWayIn : UnitAction<EnemyUnit>
{
    protected override BehaviourStatus OnTick()
    {
        if (Unit.DesignatedEnemyZone?.HasWayInFor(Unit) != false)
            return BehaviourStatus.Success;

        Unit.HoldStill();
        return BehaviourStatus.Running;
    }
}

/// <summary>
/// Holds an enemy before it sets off for a spot, on its way in or to make way, running: for its first tick, so that
/// all that are let go with it choose their spots first, and then while another bound farther along the way has to go
/// ahead of it.
/// </summary>
public sealed class KeepHeadway(SharedVariable<Vector3> spot) : UnitAction<EnemyUnit>
{
    private bool _hasLooked;

    protected override void OnStart() => _hasLooked = false;

    // Also when interrupted, or given up on: it no longer waits either way.
    protected override void OnEnd() => Unit.DesignatedEnemyZone?.HasSetOff(Unit);

    protected override BehaviourStatus OnTick()
    {
        var isFirstLook = !_hasLooked;
        _hasLooked = true;
        if (Unit.DesignatedEnemyZone?.WaitsToSetOff(Unit, spot.Value, isFirstLook) != true)
            return BehaviourStatus.Success;

        Unit.HoldStill();
        return BehaviourStatus.Running;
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

/// <summary>Whether the enemy's zone has asked it to move on along the row, to make way for one pulling in.</summary>
public sealed class IsMakingWay : UnitCondition<EnemyUnit>
{
    protected override bool Holds() => Unit.DesignatedEnemyZone?.IsMakingWay(Unit) == true;
}

/// <summary>Sets the spot that the enemy moves on to, to make way.</summary>
public sealed class FindSpotToMakeWay(SharedVariable<Vector3> spot) : FindSpotOfTheZone(spot)
{
    protected override Vector3 SpotIn(EnemyZone zone) => zone.SpotMakingWayTo(Unit);
}

/// <summary>Tells the enemy's zone that it has made way.</summary>
public sealed class HasMadeWay : UnitAction<EnemyUnit>
{
    protected override BehaviourStatus OnTick()
    {
        Unit.DesignatedEnemyZone?.HasMadeWay(Unit);
        return BehaviourStatus.Success;
    }
}
