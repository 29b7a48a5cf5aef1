using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>What a stat buff or debuff does: "ATK:0:20" adds 20 percent, "ATK:1:20" a flat 20.</summary>
/// <param name="Amount">Negative for a debuff.</param>
/// <param name="MinHealth">The least health fraction at which the modifier counts.</param>
/// <param name="MaxHealth">The greatest health fraction at which the modifier counts.</param>
internal sealed record StatModifier(string Key, bool IsFlat, float Amount, float MinHealth, float MaxHealth)
{
    public const string Attack = "ATK";
    public const string AttackSpeed = "ATK_SPEED";
    public const string Defense = "DEF";
    public const string Range = "RANGE";
    public const string MoveSpeed = "MOVE_SPEED";
    public const string MaxHp = "MAX_HP";
    public const string HpRegen = "HP_REGEN";
    public const string CritDamage = "CRIT_DMG";
    public const string CritRate = "CRIT_RATE";

    /// <summary>Null for an effect of another kind, and for a stat text without its three parts.</summary>
    public static StatModifier? Parse(EffectData effect)
    {
        if (effect.EffectType is not (EffectType.STAT_BUFF or EffectType.STAT_DEBUFF))
            return null;
        if (effect.Param1.Split(':') is not [var key, var flag, var amount, ..])
            return null;

        var sign = effect.EffectType == EffectType.STAT_DEBUFF ? -1 : 1;
        var (min, max) = effect.TriggerCondition.Split(':', StringSplitOptions.RemoveEmptyEntries) switch
        {
            ["HP_ABOVE", var percent, ..] => (CommonUtil.ConvertToSingle(percent) / 100, float.PositiveInfinity),
            ["HP_BELOW", var percent, ..] => (float.NegativeInfinity, CommonUtil.ConvertToSingle(percent) / 100),
            _ => (float.NegativeInfinity, float.PositiveInfinity),
        };
        return new StatModifier(key, flag == "1", sign * CommonUtil.ConvertToSingle(amount), min, max);
    }

    public bool CountsAt(float healthFraction) => healthFraction >= MinHealth && healthFraction <= MaxHealth;
}
