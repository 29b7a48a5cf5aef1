using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using Velmora.Engine.Physics;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>
/// A pool on the ground. It hits a unit that steps in and registers with it; the unit's own tick then deals the
/// pool's damage and statuses until it steps out.
/// </summary>
public class AOEDamageDOT : PooledGameObject, ITriggerListener
{
    /// <summary>With no living target within this many metres, the pool dries up early.</summary>
    private const float NeighbourhoodRadius = 100;

    private readonly Collider[] _neighbours = new Collider[256];
    private readonly List<BattleUnit> _occupants = [];
    private List<StatusEffectContainer> _statusEffectContainers = [];
    private LayerMask _layerMasks;
    private float _activeTimer;
    private bool _isActive;
    private bool _isUnique;
    private int _life;

    public BattleUnitSnapshot? SourceUnitSnapshot { get; set; }
    public string Id { get; set; } = "";
    public float BaseRadius { get; set; }
    public float DamagePerTick { get; set; }
    public float BaseDamagePerc { get; set; }
    public float TickInterval { get; set; }
    public DamageEffectType DamageEffectType { get; private set; }
    public ElementType ElementType { get; private set; }

    public bool ApplySlow { get; set; }

    /// <summary>Whether each tick renews the status, or gives it only to a unit that has none.</summary>
    public bool ApplySlowResetDuration { get; set; }
    public float PercSlow { get; set; }
    public float SlowDuration { get; set; }

    public bool ApplyBurn { get; set; }
    public bool ApplyBurnResetDuration { get; set; }
    public float PercBurnAtk { get; set; }
    public float BurnAtkValue { get; set; }
    public float BurnDuration { get; set; }

    public bool ApplyFear { get; set; }
    public bool ApplyFearResetDuration { get; set; }
    public float FearAtkDamagePerc { get; set; }
    public float FearDuration { get; set; }

    /// <summary>Starts one growth at the next active frame.</summary>
    public bool ApplyGrowing { get; set; }
    public float MaximumRadiusPercIncrease { get; set; }
    public float TimeToReachMaximum { get; set; }
    public float MaximumRadius { get; set; }

    /// <summary>Healing pools are described by these two, but no pool heals.</summary>
    public bool ApplyHeal { get; set; }
    public float HealingPerc { get; set; }

    /// <param name="statusEffectContainers">Given to each unit that steps in. The pool keeps and empties this list.</param>
    /// <param name="isUnique">Whether a unit counts only one pool of this id at a time.</param>
    public void Setup(
        string id,
        float damagePerTick,
        float radius,
        float duration,
        IEnumerable<string> layerMasks,
        List<StatusEffectContainer> statusEffectContainers,
        DamageEffectType damageEffectType,
        ElementType elementType,
        bool isUnique
    )
    {
        DamagePerTick = damagePerTick;
        DamageEffectType = damageEffectType;
        ElementType = elementType;
        _isUnique = isUnique;
        _statusEffectContainers = statusEffectContainers;
        Activate(id, radius, duration, layerMasks.Select(Enum.Parse<Layer>));
    }

    /// <summary>Sets up a pool made by a weapon, whose damage is a percentage of the player's attack.</summary>
    public void Setup(
        BattleUnitSnapshot snapshot,
        string weaponId,
        float damagePerc,
        float baseRadius,
        float duration,
        float tickIntervalTime,
        IEnumerable<Layer> layersToAffect
    )
    {
        SourceUnitSnapshot = snapshot;
        BaseDamagePerc = damagePerc;
        DamagePerTick = CommonUtil.CalValue(damagePerc, PlayerUnit.Instance.GetAtk());
        BaseRadius = baseRadius;
        TickInterval = tickIntervalTime;
        ElementType = ElementType.NONE;
        _isUnique = false;
        Activate(weaponId, baseRadius, duration, layersToAffect);
    }

    /// <summary>The hook of <see cref="ApplyHeal"/>. No pool heals.</summary>
    public void HealBattleUnitAOE() { }

    public async Task GrowingPool()
    {
        var life = _life;
        var initial = Transform.LocalScale;
        MaximumRadius = CommonUtil.CalValue(100 + MaximumRadiusPercIncrease, BaseRadius);
        for (var elapsed = 0f; elapsed < TimeToReachMaximum; elapsed += Clock.DeltaTime)
        {
            Transform.LocalScale = Vector3.Lerp(initial, new Vector3(MaximumRadius), elapsed / TimeToReachMaximum);
            await Wait.NextFrame();
            if (!this.IsAlive() || life != _life)
                return;
        }
        Transform.LocalScale = new Vector3(MaximumRadius);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!_isActive || LivingTargetOf(other) is not { } unit)
            return;

        if (DamagePerTick > 0)
            unit.ProcessDamageInfo(EntryHit());
        if (unit.IsDead || _isUnique && unit.DamagePools.Any(pool => pool.Id == Id))
            return;

        unit.AddAOEFieldDamage(this);
        _occupants.Add(unit);
        foreach (var status in _statusEffectContainers)
            unit.AddStatusEffect(status);
    }

    public void OnTriggerExit(Collider other)
    {
        if (LivingTargetOf(other) is { } unit && _occupants.Remove(unit))
            unit.RemoveAOEFieldDamage(this);
    }

    public override void OnReturnToPool()
    {
        // Now, for by a unit's next tick this may already be another pool, somewhere else.
        foreach (var unit in _occupants)
            unit.RemoveAOEFieldDamage(this);
        _occupants.Clear();
        _life++;
        _isActive = false;
        DamagePerTick = 0;
        _statusEffectContainers.Clear();
        _layerMasks = default;
    }

    protected override void OnUpdate()
    {
        if (!_isActive)
            return;

        _activeTimer -= Clock.DeltaTime;
        if (ApplyGrowing)
        {
            ApplyGrowing = false;
            GrowingPool().Forget();
        }
        if (_activeTimer <= 0 || !HasLivingNeighbour())
            this.Release();
    }

    private void Activate(string id, float radius, float duration, IEnumerable<Layer> layers)
    {
        Id = id;
        Transform.LocalScale = new Vector3(radius);
        foreach (var layer in layers)
            _layerMasks |= layer;
        _activeTimer = duration;
        _isActive = true;
    }

    private DamageInfo EntryHit()
    {
        var hit = DamageInfo.Hit(DamagePerTick, DamageEffectType.GROUND, ElementType);
        hit.ShowDamageText = true;
        return hit;
    }

    private BattleUnit? LivingTargetOf(Collider collider) =>
        _layerMasks.Contains(collider.Object.Layer) && collider.GetInParent<BattleUnit>() is { IsDead: false } unit
            ? unit
            : null;

    private bool HasLivingNeighbour()
    {
        var count = PhysicsQuery.OverlapSphere(Transform.Position, NeighbourhoodRadius, _neighbours, _layerMasks);
        foreach (var collider in _neighbours.AsSpan(0, count))
        {
            if (collider.Get<BattleUnit>() is { IsDead: false })
                return true;
        }
        return false;
    }
}
