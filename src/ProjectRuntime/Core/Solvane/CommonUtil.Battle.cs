/*
 * Wraps effect data for battle and turns stat texts into numbers, reading the named stat from the
 * unit at the moment of the call.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;

namespace ProjectRuntime.Core.Solvane;

public static partial class CommonUtil
{
    public static BattleUnitEffectInfo GetEffectInfoContainer(EffectData effectData) =>
        new(effectData.EffectId, effectData);

    /// <summary>A stat text's amount: its flat value, or its percentage of the unit's named stat.</summary>
    public static float GetStatValue(BattleUnit unit, string statText)
    {
        var stat = StatText.Parse(statText);
        // The switch only supplies the base that a percentage is taken of: 10% of an attack of 200
        // gives 20. A key that is not listed has a base of 0, so a percentage of it comes to 0.
        return stat.AmountOf(
            stat.Key switch
            {
                "CURRENT_HP" => unit.CurrentHp,
                StatModifier.MaxHp => unit.GetMaxHp(),
                StatModifier.HpRegen => unit.GetHealthRegenPerSecond(),
                StatModifier.Attack => unit.GetAtk(),
                StatModifier.AttackSpeed => unit.GetAtkSpeed(),
                StatModifier.MoveSpeed => unit.GetMovementSpeed(),
                StatModifier.Range => unit.GetAtkRange(),
                StatModifier.CritRate => unit.GetCriticalChancePerc(),
                StatModifier.CritDamage => unit.GetCriticalDamagePerc(),
                _ => 0,
            }
        );
    }
}
