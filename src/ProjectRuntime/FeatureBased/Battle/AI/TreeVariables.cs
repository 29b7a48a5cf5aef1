using Velmora.Engine.Behaviours;

namespace ProjectRuntime.FeatureBased.Battle.AI;

/// <summary>The names under which units reach into their behaviour trees.</summary>
public static class TreeVariables
{
    public const string AgentAIState = "AgentAIState";
    public const string Target = "Target";
}

public sealed class SharedAIState : SharedVariable<AIState>
{
    public static implicit operator SharedAIState(AIState value) => new() { Value = value };
}

public sealed class SharedBattleUnit : SharedVariable<BattleUnit?>
{
    /// <summary>The unit, unless it is missing or dead.</summary>
    public BattleUnit? Living => Value.OrNull() is { IsDead: false } unit ? unit : null;

    public static implicit operator SharedBattleUnit(BattleUnit value) => new() { Value = value };
}
