/*
 * Works out a unit's current stats on request from base values, attached effects and statuses.
 * Each getter hands its key and base to Stat, which walks EffectInfoList and asks IsInForce which
 * modifiers count. Fear and slow enter through StatusTotal as a lower starting percentage for
 * attack and movement speed. The damage multiplier against unit kinds is separate: it comes from
 * the attacker's DamageModifier text and ignores the effects.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Battle;

// Stats are never stored: each is worked out from its base, the attached effects and the statuses when it is asked for.
public abstract partial class BattleUnit
{
    /// <summary>The <c>SubWeaponLine</c> of an effect that belongs to the unit rather than to one weapon.</summary>
    protected const int NoWeaponLine = -1;

    public float BaseHp { get; set; }
    public float BaseAttack { get; set; }
    public float BaseDefense { get; set; }
    public float BaseRange { get; set; }

    /// <summary>Attacks a second.</summary>
    public float BaseAttackSpeed { get; set; } = 1;
    public float BaseMovementSpeed { get; set; }
    public float BaseCriticalDamagePerc { get; set; }
    public float BaseCriticalRatePerc { get; set; }
    public float BaseHpRegenPerSecond { get; set; }

    /// <summary>Multipliers of the damage dealt to kinds of target, such as "TGT_FLYING:1.5,TGT_RANGE:2".</summary>
    public string? DamageModifier { get; set; }

    public float HealthFraction => CurrentHp / GetMaxHp();

    /// <summary>
    /// Fear and attack effects share one sum of percentages: fear of 30 with a +20 percent effect
    /// gives 70 + 20, so 90 percent of the base. The result never drops below 1.
    /// </summary>
    public virtual float GetAtk() =>
        MathF.Max(1, Stat(StatModifier.Attack, BaseAttack, 100 - StatusTotal(StatusEffectEnum.STATUS_FEAR)));

    public virtual float GetAtkSpeed() => GetAtkSpeed(BaseAttackSpeed);

    public virtual float GetAtkSpeed(float baseAttackSpeed) => Stat(StatModifier.AttackSpeed, baseAttackSpeed);

    public virtual float GetAtkCooldown() => CommonUtil.GetAttackCooldown(GetAtkSpeed());

    /// <summary>
    /// Takes a base speed, not a finished one: GetAtkSpeed applies the effects here, so passing its
    /// own result back in would count them twice.
    /// </summary>
    public virtual float GetAtkCooldown(float atkSpeed) => CommonUtil.GetAttackCooldown(GetAtkSpeed(atkSpeed));

    public virtual float GetDefense() => Stat(StatModifier.Defense, BaseDefense);

    public virtual float GetAtkRange() => MathF.Max(0, Stat(StatModifier.Range, BaseRange));

    public virtual float GetMovementSpeed() =>
        MathF.Max(0, Stat(StatModifier.MoveSpeed, BaseMovementSpeed, 100 - StatusTotal(StatusEffectEnum.STATUS_SLOW)));

    /// <summary>
    /// The floor of 1 also keeps HealthFraction from dividing by zero.
    /// </summary>
    public virtual float GetMaxHp() => MathF.Max(1, Stat(StatModifier.MaxHp, BaseHp));

    public virtual float GetHealthRegenPerSecond() => MathF.Max(0, Stat(StatModifier.HpRegen, BaseHpRegenPerSecond));

    /// <summary>In percent of normal damage. Without effects a critical hit deals double.</summary>
    public virtual float GetCriticalDamagePerc() => MathF.Max(0, Stat(StatModifier.CritDamage, 100, percentage: 200));

    public virtual float GetCriticalChancePerc() => MathF.Max(0, Stat(StatModifier.CritRate, BaseCriticalRatePerc));

    /// <summary>The multiplier that an attacker's <see cref="DamageModifier"/> applies to this unit.</summary>
    public float GetUnitTypeVulnerableModifer(BattleUnit? actionUnit)
    {
        if (!actionUnit.IsAlive() || actionUnit.IsDead || string.IsNullOrEmpty(actionUnit.DamageModifier))
            return 1;

        var result = 1f;
        // Matching entries multiply. With "TGT_FLYING:1.5,TGT_RANGE:2" an EnemyUnit yields 1.5 * 2
        // = 3, a FriendlyUnit 1.5 and other units 1. Entries without a colon or with an unknown
        // name are skipped.
        foreach (var entry in actionUnit.DamageModifier.Split(','))
        {
            if (
                entry.Split(':') is [var name, var multiplier, ..]
                && Enum.TryParse(name, out TargetPriorityType kind)
                && IsVulnerableAs(kind)
            )
                result *= CommonUtil.ConvertToSingle(multiplier);
        }
        return result;
    }

    public void InvokeOnMaxHealthValueChange() => OnMaxHealthValueChange?.Invoke(this, CurrentHp, GetMaxHp());

    private bool IsVulnerableAs(TargetPriorityType kind) =>
        kind switch
        {
            TargetPriorityType.TGT_FLYING or TargetPriorityType.TGT_RANGE_VULNERABLE => this
                is EnemyUnit
                    or FriendlyUnit,
            TargetPriorityType.TGT_RANGE => this is EnemyUnit,
            _ => false,
        };

    /// <summary>
    /// Percentages add up rather than compound, and flat amounts come last, unscaled: a base of 50
    /// with two +20 percent effects and a flat 5 gives 140 percent of 50, plus 5, so 75.
    /// </summary>
    private float Stat(string key, float baseValue, float percentage = 100)
    {
        var flat = 0f;
        foreach (var info in EffectInfoList)
        {
            if (info.StatModifier is not { } modifier || modifier.Key != key || !IsInForce(info, modifier))
                continue;

            if (modifier.IsFlat)
                flat += modifier.Amount;
            else
                percentage += modifier.Amount;
        }
        return CommonUtil.CalValue(percentage, baseValue) + flat;
    }

    /// <summary>
    /// MaxHp must be settled before the last case, which reads HealthFraction: that calls GetMaxHp,
    /// which would come back here without end. Defense effects also count at every health level. An
    /// attack effect tied to one weapon line is left out of the unit's own attack.
    /// </summary>
    private bool IsInForce(BattleUnitEffectInfo info, StatModifier modifier) =>
        modifier.Key switch
        {
            StatModifier.MaxHp or StatModifier.Defense => true,
            StatModifier.Attack when info.EffectData.SubWeaponLine != NoWeaponLine => false,
            _ => modifier.CountsAt(HealthFraction),
        };
}
