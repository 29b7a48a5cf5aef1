/*
 * Works out each shot's heal from the player's attack, maximum health and the effect's Param1, and
 * starts it without waiting for it to finish.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Heals the player with each shot.</summary>
public class PlayerHealSkill : PlayerBaseWeaponSkill
{
    protected override void FireWeapon()
    {
        // Only logs the mismatch; the heal still follows.
        if (WeaponType != EffectType.PLAYER_TICK_HEAL)
            Log.Error($"You added {WeaponType} instead of PLAYER_TICK_HEAL for Effect Type");

        var heal = CommonUtil.ParseAttackOrMaxHpStatFinalDamage(
            Player.GetAtk(),
            Player.GetMaxHp(),
            BaseEffectDataRef.Param1
        );
        // Rounds up, so 12.1 heals 13.
        Player.DelayedHeal(Scalar.CeilToInt(heal)).Forget();
    }
}
