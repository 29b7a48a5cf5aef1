using ProjectRuntime.FeatureBased.Battle;

namespace ProjectRuntime.Data;

/// <summary>What ties a multi-part enemy together. The main body and each of its parts hold one.</summary>
public sealed class BossParts(
    EnemyUnit? parent,
    List<EnemyUnit> childrenList,
    List<EnemyUnit> weakpointList,
    HowBossPartsDie howItDies,
    WhichMainBodySystem bossMainBodySystem
)
{
    /// <summary>A part's main body; null on the main body itself.</summary>
    public EnemyUnit? Parent { get; } = parent;

    /// <summary>A main body's parts, in spawn order.</summary>
    public List<EnemyUnit> ChildrenList { get; private set; } = childrenList;

    /// <summary>The parts of a main body whose weak point is exposed.</summary>
    public List<EnemyUnit> WeakpointList { get; private set; } = weakpointList;
    public HowBossPartsDie HowItDies { get; } = howItDies;
    public WhichMainBodySystem BossMainBodySystem { get; } = bossMainBodySystem;

    /// <summary>The record of an enemy with neither a main body nor parts.</summary>
    public static BossParts Unlinked() =>
        new(null, [], [], HowBossPartsDie.DIE_INDEPENDENTLY, WhichMainBodySystem.MAIN_BODY_KILL);

    public void UpdateChildrenList(List<EnemyUnit> children) => ChildrenList = children;

    public void UpdateWeakpointList(List<EnemyUnit> weakpoints) => WeakpointList = weakpoints;

    public void AddWeakpointToList(EnemyUnit part) => WeakpointList.Add(part);

    public void RemoveWeakpointFromList(EnemyUnit part) => WeakpointList.Remove(part);
}
