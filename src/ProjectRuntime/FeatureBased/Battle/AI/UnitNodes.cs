using Velmora.Engine.Behaviours;

namespace ProjectRuntime.FeatureBased.Battle.AI;

/// <summary>A condition about the unit that the tree sits on.</summary>
public abstract class UnitCondition<TUnit> : BehaviourCondition
    where TUnit : BattleUnit
{
    protected TUnit Unit => field ??= Object.Require<TUnit>();

    protected abstract bool Holds();

    protected sealed override BehaviourStatus OnTick() => SuccessIf(Holds());
}

/// <summary>An action of the unit that the tree sits on.</summary>
public abstract class UnitAction<TUnit> : BehaviourAction
    where TUnit : BattleUnit
{
    protected TUnit Unit => field ??= Object.Require<TUnit>();
}
