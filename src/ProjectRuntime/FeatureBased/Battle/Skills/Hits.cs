using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Builds the damage messages of skills, weapons and what they fire.</summary>
public static class Hits
{
    /// <summary>A physical hit that carries no effects.</summary>
    public static DamageInfo Plain(float damage, BattleUnitSnapshot? attacker, string? onHitFx) =>
        DamageInfo.Hit(damage, DamageEffectType.PROJECTILE, ElementType.PHYSICAL, attacker, onHitFx);

    /// <summary>A physical hit that carries the effects the player has at this moment.</summary>
    public static DamageInfo ByPlayer(float damage, BattleUnitSnapshot? attacker, string? onHitFx) =>
        Plain(damage, attacker, onHitFx).Carrying(PlayerUnit.Instance.EffectInfoList);

    public static DamageInfo Carrying(this DamageInfo hit, List<BattleUnitEffectInfo> effects)
    {
        hit.SourceUnitEffectInfos = effects;
        return hit;
    }

    /// <summary>Marks a hit with the weapon line that dealt it.</summary>
    public static DamageInfo FromLine(this DamageInfo hit, int subWeaponLine)
    {
        hit.SubWeaponDamageSource = subWeaponLine;
        return hit;
    }
}
