using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;

namespace ProjectRuntime.Managers.Battle;

/// <summary>An effect of one unit that fires again and again while a night runs.</summary>
public sealed class RecurringEffectContainer(
    EffectData effectData,
    BattleUnit referencedBattleUnit,
    float activatePerSecondsAmount
)
{
    public EffectData EffectData { get; set; } = effectData;
    public BattleUnit ReferencedBattleUnit { get; set; } = referencedBattleUnit;

    /// <summary>Seconds from one firing to the next.</summary>
    public float ActivatePerSecondsAmount { get; set; } = activatePerSecondsAmount;

    /// <summary>Seconds of night left until the next firing.</summary>
    public float InternalTimer { get; set; } = activatePerSecondsAmount;

    public void ResetInternalTimer() => InternalTimer = ActivatePerSecondsAmount;
}
