using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame;

/// <summary>A box in which a limited number of enemies roam. The movement-zone table sets the limit for each world.</summary>
public sealed class EnemyZone : MapMarker
{
    /// <summary>Metres taken off the box's width and depth, so that enemies stay clear of its edges.</summary>
    public const float MARGIN_OFFSET = 2;

    /// <summary>Random spots tried for each one that is picked: enough to find room, few enough to keep it lively.</summary>
    private const int SpotTries = 6;

    public BoxCollider BoxCollider { get; private set; } = null!;
    public int MaxEnemyCount { get; private set; }
    public List<EnemyUnit> EnemyUnits { get; } = [];

    public int CurrentEnemyCount => EnemyUnits.Count;
    public bool HasSpace => CurrentEnemyCount < MaxEnemyCount;

    public void RegisterEnemy(EnemyUnit enemyUnit)
    {
        enemyUnit.DesignatedEnemyZone = this;
        EnemyUnits.Add(enemyUnit);
        enemyUnit.OnUnitDeath += OnEnemyUnitDeath;
        enemyUnit.OnUnitReturned += OnEnemyUnitDeath;
    }

    public void UnregisterEnemy(EnemyUnit enemyUnit)
    {
        if (EnemyUnits.Remove(enemyUnit))
        {
            enemyUnit.OnUnitDeath -= OnEnemyUnitDeath;
            enemyUnit.OnUnitReturned -= OnEnemyUnitDeath;
        }
    }

    public Vector3 GetRandomPositionInZone() =>
        RandomPoint((BoxCollider.Size - new Vector3(MARGIN_OFFSET, 0, MARGIN_OFFSET)) / 2);

    /// <summary>
    /// A random point of the zone at which the whole of the unit's body stays inside it, the roomiest of a few tries:
    /// farthest from where the zone's other enemies are and are heading.
    /// </summary>
    public Vector3 GetOpenPositionInZone(EnemyUnit mover)
    {
        var margins = new Vector3(
            float.Max(MARGIN_OFFSET / 2, mover.BodyReach.X),
            0,
            float.Max(MARGIN_OFFSET / 2, mover.BodyReach.Y)
        );
        var reach = Vector3.Max(BoxCollider.Size / 2 - margins, Vector3.Zero) with { Y = BoxCollider.Size.Y / 2 };
        var (best, bestRoom) = (Vector3.Zero, float.NegativeInfinity);
        for (var i = 0; i < SpotTries; i++)
        {
            var spot = RandomPoint(reach);
            var room = RoomAt(spot, mover);
            if (room > bestRoom)
                (best, bestRoom) = (spot, room);
        }
        return best;
    }

    /// <summary>A random point at most <paramref name="reach"/> from the box's centre along each of its axes.</summary>
    private Vector3 RandomPoint(Vector3 reach)
    {
        var offset = new Vector3(
            Rng.Range(-reach.X, reach.X),
            Rng.Range(-reach.Y, reach.Y),
            Rng.Range(-reach.Z, reach.Z)
        );
        return Transform.TransformPoint(BoxCollider.Center + offset);
    }

    /// <summary>Metres on the road's plane from a spot to the nearest other enemy of the zone, or to where it heads.</summary>
    private float RoomAt(Vector3 spot, EnemyUnit mover)
    {
        var room = float.PositiveInfinity;
        foreach (var other in EnemyUnits)
        {
            if (other == mover || other.IsDead)
                continue;

            var heading = other.Agent?.Destination ?? (other.IsRunning ? other.Destination : other.Transform.Position);
            room = float.Min(room, Vector2.Distance(spot.XZ, other.Transform.Position.XZ));
            room = float.Min(room, Vector2.Distance(spot.XZ, heading.XZ));
        }
        return room;
    }

    protected override void OnCreate()
    {
        MaxEnemyCount = DMovementZone.GetZoneMaxCount(BattleManager.Instance.WorldId, Id);
        BoxCollider = Require<BoxCollider>();
    }

    protected override void OnStart() => EnemyZoneManager.Instance.RegisterEnemyZone(this);

    protected override void OnDestroy()
    {
        foreach (var enemy in EnemyUnits.ToArray())
        {
            UnregisterEnemy(enemy);
        }

        EnemyZoneManager.Instance.UnregisterEnemyZone(this);
    }

    private void OnEnemyUnitDeath(BattleUnit unit) => UnregisterEnemy((EnemyUnit)unit);
}
