/*
 * Keeps the values of one status on one unit, up to the stack limit in the status data.
 * TryAddContainer decides which values enter the list and how long they last, and the getters read
 * that list as a sum, a maximum or new containers. Nothing here counts the timers down.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>A unit's stack of one status kind. All its values share one timer.</summary>
public sealed class BattleUnitStatusEffectInfo(
    BattleUnit battleUnit,
    StatusEffectEnum statusEffectEnum,
    float activatePerSecondAmount = 1
)
{
    public BattleUnit BattleUnit { get; } = battleUnit;
    public StatusEffectEnum StatusEffectEnum { get; } = statusEffectEnum;
    public List<float> Values { get; } = [];

    /// <summary>Seconds to the next tick.</summary>
    public float InternalTimer { get; set; } = activatePerSecondAmount;

    /// <summary>Seconds left for the whole stack.</summary>
    public float TotalTimer { get; set; }

    /// <summary>Seconds between ticks.</summary>
    public float ActivatePerSecondsAmount { get; } = activatePerSecondAmount;

    /// <summary>Merges an application into the stack. A value too weak to stay still extends the timer.</summary>
    public void TryAddContainer(StatusEffectContainer container)
    {
        if (DStatusEffect.GetDataById(StatusEffectEnum) is not { } rules)
            return;

        // Below the limit any value enters. At a limit of 3 with 5, 2 and 4 held, a 3 replaces the
        // 2, while another 2 is not kept. The count check stops Min from throwing when the limit
        // is 0.
        if (Values.Count < rules.BaseStackCount)
            Values.Add(container.Value);
        else if (Values.Count > 0 && Values.Min() is var weakest && weakest < container.Value)
        {
            Values.Remove(weakest);
            Values.Add(container.Value);
        }

        // A shorter application cannot cut the stack short: 3 seconds applied with 5 left leaves
        // 5.
        TotalTimer = MathF.Max(TotalTimer, ScaledByCarrier(container.Duration));
    }

    public int GetTotalValue()
    {
        var total = 0f;
        foreach (var value in Values)
            total += value;
        // Rounds once, after summing, so 0.4 and 0.4 give 1, not 2.
        return Scalar.CeilToInt(total);
    }

    /// <summary>
    /// The appended 0 gives an empty stack a result instead of an exception. The cast drops the
    /// fraction.
    /// </summary>
    public int GetMaxDamageValue() => (int)Values.Append(0).Max();

    public List<StatusEffectContainer> GetStatusEffectContainers() =>
        Values.ConvertAll(value => new StatusEffectContainer(StatusEffectEnum, value, TotalTimer));

    /// <summary>
    /// Matching effects compound in list order, since each one works on the duration left by the
    /// one before.
    /// </summary>
    private float ScaledByCarrier(float duration)
    {
        foreach (var info in BattleUnit.EffectInfoList)
        {
            var effect = info.EffectData;
            if (
                effect.EffectType == EffectType.STATUS_EFFECT_PERC_DURATION
                && effect.StatusEffectEnum == StatusEffectEnum
            )
                duration = CommonUtil.CalValue(effect.Param2, duration);
        }
        return duration;
    }
}
