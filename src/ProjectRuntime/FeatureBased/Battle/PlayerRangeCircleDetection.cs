/*
 * Trigger events add and remove enemies, and a sweep on each update drops those that died or were
 * destroyed inside the trigger. Other code reaches the set through Instance, which is claimed on
 * creation and given up on destruction.
 */
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>Keeps the set of living enemies inside a trigger around the player.</summary>
public sealed class PlayerRangeCircleDetection : Component, ITriggerListener
{
    public static PlayerRangeCircleDetection Instance
    {
        get => Runtime.Current.Held<PlayerRangeCircleDetection>()!;
        private set => Runtime.Current.Hold(value);
    }

    public HashSet<EnemyUnit> EnemyTargetsInRange { get; } = [];

    public void OnTriggerEnter(Collider other)
    {
        if (EnemyOf(other) is { IsDead: false } enemy)
            EnemyTargetsInRange.Add(enemy);
    }

    /// <summary>
    /// Death is not checked here, so an enemy that died inside can still be taken out.
    /// </summary>
    public void OnTriggerExit(Collider other)
    {
        if (EnemyOf(other) is { } enemy)
            EnemyTargetsInRange.Remove(enemy);
    }

    protected override void OnCreate() =>
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more RangeCircles in the scene");

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    protected override void OnUpdate() => EnemyTargetsInRange.RemoveWhere(ShouldRemoveUnit);

    private static bool ShouldRemoveUnit(EnemyUnit enemy) => !enemy.IsAlive() || enemy.IsDead;

    /// <summary>
    /// The layer is tested first, which spares other colliders the search through their parents.
    /// </summary>
    private static EnemyUnit? EnemyOf(Collider collider) =>
        collider.Object.Layer == Layer.Enemy ? collider.GetInParent<EnemyUnit>() : null;
}
