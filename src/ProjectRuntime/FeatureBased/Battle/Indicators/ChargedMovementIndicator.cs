namespace ProjectRuntime.FeatureBased.Battle.Indicators;

/// <summary>The path of a charge. It points at the player, whoever the charge's target is.</summary>
public sealed class ChargedMovementIndicator : RectangleAttackIndicator
{
    public BattleUnit? Target { get; private set; }

    public void Init(float timeToFinish, float width, float length, BattleUnit owner, BattleUnit? target)
    {
        Target = target;
        Init(timeToFinish, width, length, owner);
    }
}
