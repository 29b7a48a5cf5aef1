using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame;

/// <summary>A box in which a limited number of enemies roam. The movement-zone table sets the limit for each world.</summary>
public sealed partial class EnemyZone : MapMarker
{
    /// <summary>Metres taken off the box's width and depth, so that enemies stay clear of its edges.</summary>
    public const float MARGIN_OFFSET = 2;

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
        _chosenSpots.Remove(enemyUnit);
        _makingWay.Remove(enemyUnit);
        _waitingToSetOff.Remove(enemyUnit);
        if (EnemyUnits.Remove(enemyUnit))
        {
            enemyUnit.OnUnitDeath -= OnEnemyUnitDeath;
            enemyUnit.OnUnitReturned -= OnEnemyUnitDeath;
        }
    }

    public Vector3 GetRandomPositionInZone() =>
        RandomPoint((BoxCollider.Size - new Vector3(MARGIN_OFFSET, 0, MARGIN_OFFSET)) / 2);

    /// <summary>A random point at most <paramref name="reach"/> from the box's centre along each of its axes.</summary>
    private Vector3 RandomPoint(Vector3 reach) => Transform.TransformPoint(BoxCollider.Center + RandomOffset(reach));

    private static Vector3 RandomOffset(Vector3 reach) =>
        new(Rng.Range(-reach.X, reach.X), Rng.Range(-reach.Y, reach.Y), Rng.Range(-reach.Z, reach.Z));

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
        Crowd.Forget();
    }

    private void OnEnemyUnitDeath(BattleUnit unit) => UnregisterEnemy((EnemyUnit)unit);
}
