using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Cars;
using ProjectRuntime.FeatureBased.Battle.Presentation;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Physics;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>What the player's car, the enemies and the allies have in common.</summary>
public abstract partial class BattleUnit : PooledGameObject
{
    private DamageFlash? _dmgFlash;

    /// <summary>Raised with the health after every hit, also one that changed nothing.</summary>
    public event Action<BattleUnit, float>? OnHealthDec;

    /// <summary>Raised with the health after a heal.</summary>
    public event Action<BattleUnit, float>? OnHealthInc;

    /// <summary>Raised with the current and the maximum health.</summary>
    public event Action<BattleUnit, float, float>? OnMaxHealthValueChange;

    /// <summary>Raised once for each death. Its listeners are dropped when the unit goes back to its pool.</summary>
    public event Action<BattleUnit>? OnUnitDeath;

    /// <summary>Raised when the unit goes back to its pool, dead or alive. Its listeners are then dropped.</summary>
    public event Action<BattleUnit>? OnUnitReturned;

    /// <summary>The id of the unit's table row.</summary>
    public abstract string BaseId { get; }
    public abstract Faction UnitFaction { get; }

    /// <summary>Counts the unit's returns to its pool. See <see cref="IsInLife"/>.</summary>
    public int Life { get; private set; }

    /// <summary>Where the health bar and the damage numbers appear.</summary>
    public Transform? HpBarPosition { get; init; }
    public Transform? VfxLocation { get; init; }
    public Transform? HitTransform { get; init; }
    public Transform? TargetIndicator { get; init; }
    public Transform? FxTopAnchorTransform { get; set; }
    public Transform? FxCenterAnchorTransform { get; set; }
    public Transform? FxBottomAnchorTransform { get; set; }
    public UnitSize UnitSize { get; init; }
    public UIHealthBar? HealthBar { get; set; }
    public HardpointManager? HardpointManager { get; private set; }

    public bool IsBoss { get; set; }

    /// <summary>The unit is the main body of a multi-part enemy, or one of its parts.</summary>
    public bool IsMultipart { get; set; }
    public bool IsPlayer { get; set; }
    public bool IsDead { get; set; }
    public bool IsAttacking { get; set; }

    /// <summary>Seconds until the next normal attack.</summary>
    public float CurrentCooldown { get; set; }

    /// <summary>Metres within which the unit's skills engage a target.</summary>
    public float SightRange { get; set; }

    /// <summary>
    /// Whether the unit still exists and has not been to its pool since <paramref name="life"/> was read from
    /// <see cref="Life"/>. A task asks after every wait, so that it never acts on the object's next occupant.
    /// </summary>
    public bool IsInLife(int life) => this.IsAlive() && Life == life;

    public bool IsFactionAllied(Faction other) => other == UnitFaction;

    /// <summary>A unit keeps no hardpoint of its own: a part is placed on its main body's.</summary>
    public void SetHardPointTransform() { }

    /// <inheritdoc cref="SetHardPointTransform"/>
    public Transform? GetHardPointTransform() => null;

    public bool IsAttackReady()
    {
        if (IsAttacking)
            CurrentCooldown = CommonUtil.GetAttackCooldown(BaseAttackSpeed);
        return CurrentCooldown <= 0;
    }

    public virtual Task Attack(BattleUnit? target) => Task.CompletedTask;

    public BattleUnitSnapshot GenerateSnapshot() =>
        new(this, GetAtk(), CurrentHp, GetMaxHp(), GetCriticalChancePerc(), GetCriticalDamagePerc(), EffectInfoList);

    /// <summary>The living units of the given kinds nearby, once for each of their colliders in range.</summary>
    public List<BattleUnit> GetBattleUnitsInRange(
        IReadOnlyList<EffectTargetType> effectTargetTypes,
        float radius,
        bool considerTransformY = false
    )
    {
        var center = considerTransformY ? Transform.Position : Transform.Position.WithY(0);
        var units = new List<BattleUnit>();
        foreach (var collider in PhysicsQuery.OverlapSphere(center, radius, LayerMask.All))
        {
            if (collider.GetInChildren<BattleUnit>() is { IsDead: false } unit && RegardsAny(unit, effectTargetTypes))
                units.Add(unit);
        }
        return units;
    }

    public override void OnReturnToPool()
    {
        Life++;
        foreach (var address in VisualFxes.Keys.ToArray())
            RemoveVfx(address);
        _dmgFlash?.ResetFlashState();
        StopTimedActions();
        DropCombatState();
        ResetSkillRotation();
        CurrentCooldown = 0;
        IsAttacking = false;
        IsRunning = false;

        OnUnitReturned?.Invoke(this);
        OnUnitReturned = null;
        OnUnitDeath = null;
    }

    protected override void OnCreate()
    {
        HealToMaxHP(force: true);
        HardpointManager = GetInChildren<HardpointManager>(includeInactive: true);
    }

    protected override void OnStart()
    {
        if (BattleManager.Instance.IsAlive())
            BattleManager.Instance.OnNightPhaseStart += OnNightPhaseStart;
        _dmgFlash = Get<DamageFlash>();
    }

    protected override void OnUpdate()
    {
        UpdateSkills();
        UpdateBuffs();
        UpdateStatusEffects();
        UpdateApplyEffectCooldowns();
        ProcessDamagePools();
        if (VacuumDuration > 0)
            VacuumDuration -= Clock.DeltaTime;
        if (CurrentChangeTargetDuration > 0)
            CurrentChangeTargetDuration -= Clock.DeltaTime;
    }

    protected override void OnDestroy()
    {
        if (BattleManager.Instance.IsAlive())
            BattleManager.Instance.OnNightPhaseStart -= OnNightPhaseStart;
        StopTimedActions();
    }

    private void FlashDamage() => _dmgFlash?.DoDamageFlash();

    /// <summary>A hook for unit kinds; no effect reacts to the start of a wave.</summary>
    protected virtual void OnNightPhaseStart() { }

    /// <summary>Asked of every collider in a blast, so it walks the kinds without a closure or an enumerator.</summary>
    private bool RegardsAny(BattleUnit other, IReadOnlyList<EffectTargetType> kinds)
    {
        for (var i = 0; i < kinds.Count; i++)
        {
            if (Regards(other, kinds[i]))
                return true;
        }
        return false;
    }

    private bool Regards(BattleUnit other, EffectTargetType kind) =>
        kind switch
        {
            EffectTargetType.SELF => other == this,
            EffectTargetType.CHAMPION => other is PlayerUnit,
            EffectTargetType.TROOP => other is FriendlyUnit,
            EffectTargetType.ENEMY => other is EnemyUnit,
            EffectTargetType.ALLY_FACTION => IsFactionAllied(other.UnitFaction),
            EffectTargetType.OPPOSING_FACTION => !IsFactionAllied(other.UnitFaction),
            _ => false,
        };
}
