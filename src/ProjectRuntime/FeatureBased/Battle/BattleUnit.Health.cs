using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;

namespace ProjectRuntime.FeatureBased.Battle;

public abstract partial class BattleUnit
{
    private const float HitKnockbackSeconds = 0.2f;
    private const float HitKnockbackCooldown = 1;

    /// <summary>Pushes waiting for the next hit, which spends the longest.</summary>
    private readonly List<float> _knockbackDistances = [];

    /// <summary>The unit's newest damage number, which may add up the next hits.</summary>
    private UIDamageText? _tallyingText;

    public virtual float CurrentHp { get; set; }

    /// <summary>The last hit that the unit was sent came from the player.</summary>
    public bool IsHitByPlayerUnit { get; set; }

    /// <summary>Restores saved health; -1 leaves it as it is.</summary>
    public virtual void SetupHp(float currentHp = -1)
    {
        if (currentHp != -1)
            CurrentHp = MathF.Min(currentHp, GetMaxHp());
    }

    /// <summary>Applies a hit or a heal. Defence plays no part.</summary>
    /// <returns>The damage before rounding, or minus the amount of a heal.</returns>
    public virtual float ProcessDamageInfo(DamageInfo damageInfo)
    {
        if (damageInfo.DamageInfoType == DamageInfoType.HealthInc)
        {
            InternalIncHp(damageInfo.Damage, damageInfo.ShowDamageText);
            return -damageInfo.Damage;
        }

        var snapshot = damageInfo.SourceUnitSnapshot;
        var attacker = snapshot?.SourceUnit;
        damageInfo.CreateOnHitPrefab(this).Forget();
        IsHitByPlayerUnit = IsHitByPlayer(damageInfo);
        if (snapshot != null)
            StartEffectCooldowns(snapshot.EffectInfos, damageInfo, attacker);
        StartEffectCooldowns(damageInfo.SourceUnitEffectInfos, damageInfo, attacker);
        SpendPendingKnockback(attacker);

        float damage = damageInfo.Damage;
        var isCrit = snapshot != null && CommonUtil.JudgeExe(snapshot.CritChance);
        if (isCrit)
            damage = CommonUtil.CalValue(snapshot!.CritDamagePerc, damage);
        if (damageInfo.EnableUnitTypeVulnerable)
            damage *= GetUnitTypeVulnerableModifer(attacker);

        InternalDecHp(Scalar.CeilToInt(damage), isCrit, damageInfo.ShowDamageText, damageInfo.ElementType);
        return damage;
    }

    public bool IsHitByPlayer(DamageInfo damageInfo) =>
        damageInfo is { DamageInfoType: DamageInfoType.HealthDec, SourceUnitSnapshot.SourceUnit: { } attacker }
        && attacker == PlayerUnit.Instance;

    /// <summary>Changes health without a message: no critical hit, no modifiers, no on-hit effect.</summary>
    public void ChangeHealthBypass(float damage, bool isDamage = true, bool forceHideDamageNumber = false)
    {
        var showNumber = SettingsManager.Instance.DamageNumberEnabled && !forceHideDamageNumber;
        if (isDamage)
            InternalDecHp(Scalar.CeilToInt(damage), isCrit: false, showNumber);
        else
            InternalIncHp(Scalar.CeilToInt(damage), showNumber);
    }

    public virtual void InternalDecHp(
        int value,
        bool isCrit,
        bool showDamageText,
        ElementType damageEffectType = ElementType.PHYSICAL
    )
    {
        if (IsInvulnerable())
            return;
        if (value < 1 || IsDead)
        {
            OnHealthDec?.Invoke(this, CurrentHp);
            return;
        }

        value = ShareDamage(value, damageEffectType);
        var lost = MathF.Min(CurrentHp, value);
        CurrentHp -= lost;
        FlashDamage();
        ShowDamageNumber(value, isCrit, showDamageText, damageEffectType);
        ReportHealthLost(lost);
        OnHealthDec?.Invoke(this, CurrentHp);
        if (CurrentHp <= 0)
            Die();
    }

    public virtual void InternalIncHp(int value, bool showDamageText)
    {
        if (value <= 0 || IsDead)
            return;

        CurrentHp = MathF.Min(CurrentHp + value, GetMaxHp());
        if (showDamageText && DGlobals.GetGlobals().ShouldShowDamageNumbers)
            SpawnDamageText(DamageTextType.Heal, value);
        PlayHealVfx().Forget();
        OnHealthInc?.Invoke(this, CurrentHp);
    }

    public virtual void HealToMaxHP(bool force = false)
    {
        CurrentHp = GetMaxHp();
        OnHealthInc?.Invoke(this, CurrentHp);
    }

    /// <summary>Adds the value to the unit's newest number of that kind while it is fresh, or shows a new one.</summary>
    public virtual void SpawnDamageText(DamageTextType type, int value)
    {
        if (_tallyingText?.TryTally(this, type, value) != true)
            ShowNewDamageText(type, value).Forget();
    }

    /// <summary>Shows a text over the player, but only while a boss lives.</summary>
    public virtual void SpawnPowerupText(string textToDisplay)
    {
        if (SpawnManager.Instance.BossEnemyCount >= 1)
            PlayerHudManager.Instance.SpawnPowerupText(PlayerUnit.Instance.Transform.Position, textToDisplay).Forget();
    }

    public virtual void Suicide() => Die();

    /// <summary>The death sequence. An override starts this one first, which marks the unit dead and never waits.</summary>
    public virtual Task OnDeath()
    {
        IsDead = true;
        TriggerDeathEffects();
        DropCombatState();
        return Task.CompletedTask;
    }

    /// <summary>Whether the unit's "ON_DEATH" effects go off when it dies.</summary>
    protected virtual bool HasAfterDeathActivity => true;

    /// <summary>Lets a unit that is linked to others pass a hit on. Answers the damage that it takes itself.</summary>
    protected virtual int ShareDamage(int value, ElementType element) => value;

    /// <summary>Told the health that a hit really took, without overkill.</summary>
    protected virtual void ReportHealthLost(float lost) { }

    private void Die()
    {
        if (IsDead)
            return;

        IsDead = true;
        OnDeath().Forget();
        OnUnitDeath?.Invoke(this);
    }

    private bool IsInvulnerable() =>
        BattleManager.Instance.OrNull() is { } battle
        && (battle.IsEverythingInvulnerable || (IsPlayer && battle.IsPlayerInvulnerable));

    private void ShowDamageNumber(int value, bool isCrit, bool showDamageText, ElementType element)
    {
        var isPlain = element is ElementType.NONE or ElementType.PHYSICAL;
        if (IsPlayer ? !DGlobals.GetGlobals().ShouldShowDamageNumbers : !(isPlain && showDamageText))
            return;

        var style = element switch
        {
            ElementType.POISON => DamageTextType.Poison,
            ElementType.FIRE => DamageTextType.Burn,
            ElementType.LIGHTNING => DamageTextType.Lightning,
            ElementType.ICE => DamageTextType.Ice,
            _ => isCrit ? DamageTextType.Crit : DamageTextType.Normal,
        };
        SpawnDamageText(style, value);
    }

    private async Task ShowNewDamageText(DamageTextType type, int value)
    {
        if (PlayerHudManager.Instance.OrNull() is { } hud)
            _tallyingText = await hud.SpawnDamageText((HpBarPosition ?? Transform).Position, type, value, this);
    }

    private void SpendPendingKnockback(BattleUnit? attacker)
    {
        if (_knockbackDistances.Count == 0 || attacker == null)
            return;

        var distance = _knockbackDistances.Max();
        _knockbackDistances.Clear();
        Knockback(attacker.Transform.Position, HitKnockbackSeconds, distance, HitKnockbackCooldown).Forget();
    }

    private void TriggerDeathEffects()
    {
        // A copy, because the blast may reach back to this unit through the units that it kills.
        foreach (var info in EffectInfoList.ToArray())
        {
            var effect = info.EffectData;
            if (effect.TriggerCondition != "ON_DEATH" || !CommonUtil.JudgeExe(effect.Chance))
                continue;
            if (effect.EffectType != EffectType.AOE_DAMAGE || !HasAfterDeathActivity)
                continue;

            var damage = CommonUtil.ParseAttackOrMaxHpStatFinalDamage(GetAtk(), GetMaxHp(), effect.Param1);
            DealDamageInAOE(damage, effect, effect.Param4).Forget();
        }
    }

    /// <summary>Lets go of everything that acts on the unit or for it, at its death and again at its return.</summary>
    private void DropCombatState()
    {
        DamagePools.Clear();
        DestroySkills();
        RemoveAllBuffs();
        DeregisterRecurringEffects();
        StatusEffectInfoList.Clear();
        ExpiredStatusEffectInfoList.Clear();
        CooldownInfoList.Clear();
    }
}
