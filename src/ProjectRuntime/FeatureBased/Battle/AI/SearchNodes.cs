using ProjectRuntime.Data;
using Velmora.Engine.Behaviours;

namespace ProjectRuntime.FeatureBased.Battle.AI;

/// <summary>Surveys the enemies that an ally may attack. No priority picks one of them, so it always fails.</summary>
public sealed class FindEnemyTargetInSightRange : UnitAction<FriendlyUnit>
{
    public SharedBattleUnit? Target { get; init; }

    /// <summary>What the last tick saw.</summary>
    public List<EnemyUnit> EnemiesInSight { get; private set; } = [];

    public EnemyUnit? GetNearestEnemyUnit(IEnumerable<EnemyUnit> enemies) => enemies.NearestTo(Transform.Position);

    protected override void OnStart() => Unit.IsAttacking = Unit.IsRunning = false;

    protected override BehaviourStatus OnTick()
    {
        EnemiesInSight = UnitSearch.Living<EnemyUnit>(Transform.Position, Unit.SightRange, Layer.Enemy);
        EnemiesInSight.RemoveAll(enemy => enemy.IsUnitType(Unit.IgnoreDamageUnitType));
        return BehaviourStatus.Failure;
    }
}

/// <summary>Surveys the player's side as an enemy sees it. No priority picks a target, so it always fails.</summary>
public sealed class FindFriendlyTargetInSightRange : UnitAction<EnemyUnit>
{
    private float _sightRange;

    public SharedBattleUnit? Target { get; init; }
    public SharedVariable<bool> IsExcludePlayerUnit { get; init; } = false;

    /// <summary>What the last tick saw.</summary>
    public List<BattleUnit> AliveBattleUnitList { get; private set; } = [];

    /// <summary>The nearest ally of any of the wanted types.</summary>
    public FriendlyUnit? GetNearestFriendlyUnit(IEnumerable<BattleUnit> units, params UnitType[] wanted) =>
        units
            .OfType<FriendlyUnit>()
            .Where(ally => ally.UnitTypeList.Intersect(wanted).Any())
            .NearestTo(Transform.Position);

    public BattleUnit? GetNearestBattleUnit(IEnumerable<BattleUnit> units) => units.NearestTo(Transform.Position);

    /// <summary>The player, if alive and nearer than the distance.</summary>
    public PlayerUnit? GetPlayerUnit(float distance) =>
        PlayerUnit.Instance is { IsDead: false } player
        && Vector3.Distance(player.Transform.Position, Transform.Position) < distance
            ? player
            : null;

    protected override void OnSetUp() => _sightRange = Unit.SightRange;

    protected override BehaviourStatus OnTick()
    {
        AliveBattleUnitList = UnitSearch.Living<BattleUnit>(Transform.Position, _sightRange, Layer.Player);
        return BehaviourStatus.Failure;
    }
}
