using Velmora.Engine.Behaviours;

namespace ProjectRuntime.FeatureBased.Battle.AI;

/// <summary>
/// Picks a point straight up the road from the player's station, at the enemy's keep distance. A beam only fires
/// along -Z, and from there its tip just reaches a car that does not dodge.
/// </summary>
/// <param name="sideways">Metres to either side within which the beam still meets the car.</param>
public sealed class LineUpWithPlayer(SharedVariable<Vector3> position, float sideways) : UnitAction<EnemyUnit>
{
    protected override BehaviourStatus OnTick()
    {
        position.Value =
            PlayerUnit.Station.Position + new Vector3(Rng.Range(-sideways, sideways), 0, Unit.KeepDistance);
        return BehaviourStatus.Success;
    }
}
