/*
 * Keeps the statuses a unit carries and the ground pools it stands in, and turns both into damage
 * over time. AddStatusEffect merges a status into the entry of its kind or starts a new one with
 * its visual; UpdateStatusEffects then counts it down, ticks it and drops it when it expires.
 * ProcessDamagePools works on a slower shared beat and feeds statuses back through
 * AddStatusEffect. Damage goes through ProcessDamageInfo, which may kill the unit, so both loops
 * check IsDead again after a hit.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Battle;

public abstract partial class BattleUnit
{
    private const float DamagePoolInterval = 0.5f;

    /// <summary>
    /// One timer serves all pools and runs only while the unit stands in at least one. It keeps its
    /// value in between: a unit that leaves with 0.2 seconds left is hit 0.2 seconds after stepping
    /// into the next pool.
    /// </summary>
    private float _damagePoolTimer = DamagePoolInterval;

    /// <summary>One entry for each status kind that the unit carries.</summary>
    public List<BattleUnitStatusEffectInfo> StatusEffectInfoList { get; } = [];
    public List<BattleUnitStatusEffectInfo> ExpiredStatusEffectInfoList { get; } = [];

    /// <summary>The ground pools that the unit stands in.</summary>
    public List<AOEDamageDOT> DamagePools { get; } = [];

    /// <summary>
    /// The address is also the key of the visual on the unit, so each kind needs its own: with a
    /// shared one, the first status to end would take away the other's visual.
    /// </summary>
    public static string ReturnFxString(StatusEffectEnum status) =>
        status switch
        {
            StatusEffectEnum.STATUS_POISON => "particle/buff_poison.prefab",
            StatusEffectEnum.STATUS_BURN => "particle/buff_burn.prefab",
            StatusEffectEnum.STATUS_SLOW => "particle/buff_slow.prefab",
            StatusEffectEnum.STATUS_FREEZE => "particle/buff_freeze.prefab",
            StatusEffectEnum.STATUS_STUN => "particle/buff_stun.prefab",
            StatusEffectEnum.STATUS_FEAR => "particle/buff_fear.prefab",
            StatusEffectEnum.STATUS_VULNERABLE => "particle/buff_vulnerable.prefab",
            _ => "",
        };

    public bool IsUnitPoisoned() => FindStatus(StatusEffectEnum.STATUS_POISON) != null;

    public bool IsUnitBurning() => FindStatus(StatusEffectEnum.STATUS_BURN) != null;

    public bool IsUnitSlowed() => FindStatus(StatusEffectEnum.STATUS_SLOW) != null;

    public bool IsUnitFrozen() => FindStatus(StatusEffectEnum.STATUS_FREEZE) != null;

    public bool IsUnitStunned() => FindStatus(StatusEffectEnum.STATUS_STUN) != null;

    public bool IsUnitInFear() => FindStatus(StatusEffectEnum.STATUS_FEAR) != null;

    public bool IsUnitVulnerable() => FindStatus(StatusEffectEnum.STATUS_VULNERABLE) != null;

    public void AddStatusEffect(StatusEffectContainer container)
    {
        if (FindStatus(container.StatusEffectEnum) is { } carried)
        {
            carried.TryAddContainer(container);
            return;
        }

        // The container sets the timers, so only after adding it is it known whether the status
        // lasts at all. One without time left gets neither an entry nor a visual.
        var status = new BattleUnitStatusEffectInfo(this, container.StatusEffectEnum);
        status.TryAddContainer(container);
        if (status.TotalTimer <= 0)
            return;

        StatusEffectInfoList.Add(status);
        DisplayVfx(ReturnFxString(status.StatusEffectEnum)).Forget();
    }

    /// <summary>Deals all that a status would still deal, at once, and ends it.</summary>
    public void DetonateStatusStacks(StatusEffectEnum kind)
    {
        if (IsDead || FindStatus(kind) is not { } status)
            return;

        // A started second counts in full: a total value of 10 with 2.3 seconds left deals 10 * 3
        // = 30.
        var damage = status.GetTotalValue() * Scalar.CeilToInt(status.TotalTimer);
        ProcessDamageInfo(DamageInfo.Hit(damage, DamageEffectType.NONE, ElementOf(kind)));
        ClearStatusEffect(status);
    }

    public void ClearStatusEffect(BattleUnitStatusEffectInfo status)
    {
        if (StatusEffectInfoList.Remove(status))
            RemoveVfx(ReturnFxString(status.StatusEffectEnum));
    }

    public void AddAOEFieldDamage(AOEDamageDOT? pool)
    {
        if (pool != null)
            DamagePools.Add(pool);
    }

    public void RemoveAOEFieldDamage(AOEDamageDOT? pool)
    {
        if (pool != null)
            DamagePools.Remove(pool);
    }

    /// <summary>
    /// Also decides which statuses hurt: ProcessStatusEffect deals no tick for a kind without an
    /// element.
    /// </summary>
    private static ElementType ElementOf(StatusEffectEnum kind) =>
        kind switch
        {
            StatusEffectEnum.STATUS_POISON => ElementType.POISON,
            StatusEffectEnum.STATUS_BURN => ElementType.FIRE,
            _ => ElementType.NONE,
        };

    private BattleUnitStatusEffectInfo? FindStatus(StatusEffectEnum kind)
    {
        foreach (var status in StatusEffectInfoList)
        {
            if (status.StatusEffectEnum == kind)
                return status;
        }
        return null;
    }

    private int StatusTotal(StatusEffectEnum kind) => FindStatus(kind)?.GetTotalValue() ?? 0;

    private void UpdateStatusEffects()
    {
        if (IsDead)
            return;

        // Expired entries are only collected here and removed after the loop, so that no index
        // shifts and skips a status. The tick comes before the expiry check, so one that falls due
        // in the status's last frame is still dealt.
        for (var i = 0; i < StatusEffectInfoList.Count; i++)
        {
            var status = StatusEffectInfoList[i];
            status.TotalTimer -= Clock.DeltaTime;
            status.InternalTimer -= Clock.DeltaTime;
            if (status.InternalTimer <= 0)
            {
                ProcessStatusEffect(status);
                if (IsDead)
                    return;
                status.InternalTimer = status.ActivatePerSecondsAmount;
            }
            if (status.TotalTimer <= 0)
                ExpiredStatusEffectInfoList.Add(status);
        }
        RemoveExpiredStatusEffects();
    }

    private void ProcessStatusEffect(BattleUnitStatusEffectInfo status)
    {
        var element = ElementOf(status.StatusEffectEnum);
        if (element == ElementType.NONE)
            return;

        var tick = DamageInfo.Hit(status.GetTotalValue(), DamageEffectType.DOT, element);
        tick.ShowDamageText = true;
        ProcessDamageInfo(tick);
    }

    private void RemoveExpiredStatusEffects()
    {
        foreach (var status in ExpiredStatusEffectInfoList)
            ClearStatusEffect(status);
        ExpiredStatusEffectInfoList.Clear();
    }

    private void ProcessDamagePools()
    {
        if (IsDead || DamagePools.Count == 0)
            return;

        _damagePoolTimer -= Clock.DeltaTime;
        if (_damagePoolTimer > 0)
            return;

        // Dying empties the list.
        for (var i = DamagePools.Count - 1; i >= 0 && !IsDead; i--)
        {
            var pool = DamagePools[i];
            // A pool can vanish or go back to its resource pool while still listed. Such entries
            // are dropped here, and walking backwards keeps the remaining indices valid.
            if (!pool.IsAlive() || ResourcePool.IsInResourcePool(pool))
                DamagePools.RemoveAt(i);
            else
                TakePoolTick(pool);
        }
        _damagePoolTimer = DamagePoolInterval;
    }

    /// <summary>
    /// With its reset flag, a pool applies a status again at every tick; without it, only when the
    /// unit carries none of that kind, from whatever source. The statuses go on before the hit,
    /// because after a deadly one they would be attached to a dead unit.
    /// </summary>
    private void TakePoolTick(AOEDamageDOT pool)
    {
        if (pool.ApplySlow && (pool.ApplySlowResetDuration || !IsUnitSlowed()))
            AddStatusEffect(new(StatusEffectEnum.STATUS_SLOW, pool.PercSlow, pool.SlowDuration));
        if (pool.ApplyBurn && (pool.ApplyBurnResetDuration || !IsUnitBurning()))
            AddStatusEffect(new(StatusEffectEnum.STATUS_BURN, pool.BurnAtkValue, pool.BurnDuration));
        if (pool.ApplyFear && (pool.ApplyFearResetDuration || !IsUnitInFear()))
            AddStatusEffect(new(StatusEffectEnum.STATUS_FEAR, pool.FearAtkDamagePerc, pool.FearDuration));

        ProcessDamageInfo(
            DamageInfo.Hit(pool.DamagePerTick, DamageEffectType.GROUND, pool.ElementType, pool.SourceUnitSnapshot)
        );
    }
}
