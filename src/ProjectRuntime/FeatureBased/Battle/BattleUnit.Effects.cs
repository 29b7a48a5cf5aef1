/*
 * Keeps the effects attached to a unit, the cooldowns that limit hit-triggered ones, and its
 * registrations with the effects manager. A new effect either heals at once, lengthens a record
 * already attached, or becomes a new record. Removal has two stages: timers and explicit requests
 * queue records in the expired list, and a later sweep detaches them with their visuals. Hits
 * reserve cooldowns here for both attacker and target. Death drops the lot through RemoveAllBuffs
 * and DeregisterRecurringEffects.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Battle;

public abstract partial class BattleUnit
{
    /// <summary>The buffs, debuffs and passive effects attached to the unit.</summary>
    public List<BattleUnitEffectInfo> EffectInfoList { get; } = [];

    /// <summary>Attached effects that the next buff step removes.</summary>
    public List<BattleUnitEffectInfo> ExpiredEffectInfoList { get; } = [];
    /// <summary>
    /// An entry's presence is what blocks an effect; its timer only decides when the entry goes.
    /// </summary>
    public List<BattleUnitCooldownInfo> CooldownInfoList { get; } = [];

    /// <summary>What the unit has registered with the <see cref="BattleEffectsManager"/>.</summary>
    public List<RecurringEffectContainer> RecurringEffectContainers { get; } = [];

    /// <summary>
    /// Ignores a dead unit, a check that ActuallyAddEffect leaves to its caller.
    /// </summary>
    public virtual void TryAddEffect(EffectData dEffect)
    {
        if (!IsDead)
            ActuallyAddEffect(dEffect);
    }

    public void ActuallyAddEffect(EffectData dEffect)
    {
        // A heal is spent on the spot and never becomes a record, so it has no duration to run
        // down.
        if (dEffect.EffectType == EffectType.HEAL)
        {
            TriggerAOEHeal(dEffect);
            return;
        }
        if (dEffect.EffectType == EffectType.SHOW_WEAKPOINT)
            RecurringEffectContainers.Add(BattleEffectsManager.Instance.RegisterWeakpointLogic(this, dEffect));

        // Extending adds to the time left: 3 seconds remaining plus an attachment of 5 gives 8.
        // Without the flag, a repeat attaches a second record beside the first.
        if (
            dEffect.WillExtendIfExists
            && EffectInfoList.Find(info => info.EffectData.EffectId == dEffect.EffectId) is { } attached
        )
        {
            attached.CurrentDuration += dEffect.AttachmentDuration;
            return;
        }

        var added = new BattleUnitEffectInfo(dEffect.EffectId, dEffect);
        SetEffect(added);
        // Adding the whole maximum fills a living unit's health, because InternalIncHp caps the
        // sum at GetMaxHp.
        if (dEffect.EffectType == EffectType.STAT_BUFF && added.StatModifier?.Key == StatModifier.MaxHp)
        {
            InternalIncHp(Scalar.CeilToInt(GetMaxHp()), showDamageText: false);
            InvokeOnMaxHealthValueChange();
        }
    }

    public virtual void SetEffect(BattleUnitEffectInfo effectInfo) => EffectInfoList.Add(effectInfo);

    /// <summary>Marks every record of an effect for removal at the next buff step.</summary>
    public void OnRemoveEffect(string effectId)
    {
        if (!string.IsNullOrEmpty(effectId))
            ExpiredEffectInfoList.AddRange(EffectInfoList.Where(info => info.SourceEffectId == effectId));
    }

    /// <summary>
    /// The amount comes from this unit's stats, not the receivers', and ChangeHealthBypass rounds
    /// it up, so 12.1 heals 13.
    /// </summary>
    public void TriggerAOEHeal(EffectData effectData)
    {
        var units = GetBattleUnitsInRange(effectData.EffectTargetType, effectData.Param2);
        var amount = CommonUtil.GetStatValue(this, effectData.Param1);
        foreach (var unit in units)
            unit.ChangeHealthBypass(amount, isDamage: false);
    }

    public virtual void RemoveAllBuffs()
    {
        RemoveExpiredBuffs();
        EffectInfoList.Clear();
    }

    protected bool IsOnCooldown(string effectId)
    {
        foreach (var cooldown in CooldownInfoList)
        {
            if (cooldown.EffectId == effectId)
                return true;
        }
        return false;
    }

    private void UpdateBuffs()
    {
        // Expired records are only queued here, since removing from the list while enumerating it
        // would throw.
        foreach (var info in EffectInfoList)
        {
            info.CurrentDuration -= Clock.DeltaTime;
            if (info.CurrentDuration <= 0)
                ExpiredEffectInfoList.Add(info);
        }
        RemoveExpiredBuffs();
    }

    private void RemoveExpiredBuffs()
    {
        foreach (var info in ExpiredEffectInfoList)
        {
            EffectInfoList.Remove(info);
            if (!string.IsNullOrEmpty(info.EffectData.OnAttachFX))
                RemoveVfx(info.EffectData.OnAttachFX);
        }
        ExpiredEffectInfoList.Clear();
    }

    private void UpdateApplyEffectCooldowns()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited. The timer is tested
        // before it is reduced: at 0.5 with steps of 0.25, it reaches 0 on the second step and the
        // entry goes on the third.
        for (var i = CooldownInfoList.Count - 1; i >= 0; i--)
        {
            if (CooldownInfoList[i].Timer <= 0)
                CooldownInfoList.RemoveAt(i);
            else
                CooldownInfoList[i].Timer -= Clock.DeltaTime;
        }
    }

    /// <summary>An effect that a hit triggers rests on both sides: on its attacker, and on this unit.</summary>
    private void StartEffectCooldowns(List<BattleUnitEffectInfo> effectInfos, DamageInfo hit, BattleUnit? attacker)
    {
        foreach (var info in effectInfos)
        {
            var effect = info.EffectData;
            if (hit.CulledEffectTypes.Contains(effect.EffectType) || !CommonUtil.JudgeExe(effect.Chance))
                continue;

            // A side whose cooldown is 0 is neither checked nor given an entry; a hit without an
            // attacker skips that side too.
            var restingAttacker = effect.Cooldown > 0 ? attacker : null;
            var restsOnTarget = effect.AttachmentCooldown > 0;
            // Both sides are checked before either entry is added, so an effect blocked on one
            // side doesn't start a cooldown on the other.
            if (
                restingAttacker?.IsOnCooldown(effect.EffectId) == true
                || (restsOnTarget && IsOnCooldown(effect.EffectId))
            )
                continue;

            if (restsOnTarget)
                CooldownInfoList.Add(new BattleUnitCooldownInfo(effect.EffectId, effect.AttachmentCooldown));
            restingAttacker?.CooldownInfoList.Add(new BattleUnitCooldownInfo(effect.EffectId, effect.Cooldown));
        }
    }

    private void DeregisterRecurringEffects()
    {
        // The manager may already be gone, in which case the unit just forgets its containers.
        foreach (var container in RecurringEffectContainers)
            BattleEffectsManager.Instance.OrNull()?.DeregisterRecurringEffectContainer(container);
        RecurringEffectContainers.Clear();
    }
}
