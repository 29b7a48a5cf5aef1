using Velmora.Engine.Behaviours;

namespace ProjectRuntime.FeatureBased.Battle.AI;

/// <summary>Performs a comparison between two SharedAIState.</summary>
public sealed class AIStateComparison(SharedAIState sharedAIState1, SharedAIState sharedAIState2) : BehaviourCondition
{
    protected override BehaviourStatus OnTick() => SuccessIf(sharedAIState1.Value == sharedAIState2.Value);
}

/// <summary>Holds its branch up for as long as the agent waits in its waiting zone.</summary>
public sealed class IsWaiting(SharedAIState sharedAIState) : BehaviourCondition
{
    protected override BehaviourStatus OnTick() =>
        sharedAIState.Value == AIState.Waiting ? BehaviourStatus.Running : BehaviourStatus.Success;
}

public sealed class SetAIState(SharedAIState aiStateValue, SharedAIState storeResult) : BehaviourAction
{
    protected override BehaviourStatus OnTick()
    {
        storeResult.Value = aiStateValue.Value;
        return BehaviourStatus.Success;
    }
}

/// <summary>Hands the enemy's parameters to its tree.</summary>
public sealed class InitEnemyUnit(SharedVariable<float> chaseCooldown) : UnitAction<EnemyUnit>
{
    protected override void OnSetUp() => chaseCooldown.Value = Unit.ChaseCooldown;

    protected override BehaviourStatus OnTick() => BehaviourStatus.Success;
}

public sealed class IsUnitDead : UnitCondition<BattleUnit>
{
    protected override bool Holds() => Unit.IsDead;
}

/// <summary>Takes the enemy out of the battle, with no death and no rewards.</summary>
public sealed class Suicide : UnitAction<EnemyUnit>
{
    protected override BehaviourStatus OnTick()
    {
        Unit.Release();
        return BehaviourStatus.Success;
    }
}
