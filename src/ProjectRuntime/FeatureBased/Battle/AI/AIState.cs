namespace ProjectRuntime.FeatureBased.Battle.AI;

/// <summary>The stage that an enemy's behaviour tree is in. Only an active enemy uses its skills.</summary>
public enum AIState
{
    Waiting = 0,
    MoveToEnemyZone = 1,
    Active = 2,
    FlyAway = 3,
    Suicide = 4,
}
