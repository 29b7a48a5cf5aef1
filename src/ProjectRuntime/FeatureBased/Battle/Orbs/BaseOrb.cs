using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Skills;
using Velmora.Engine.Physics;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Battle.Orbs;

/// <summary>An orb that belongs to a unit, stays at a point it is given, and hits each enemy that touches it.</summary>
public class BaseOrb : PooledGameObject, ITriggerListener
{
    private List<EffectData> _appliedEffects = [];
    private ElementType _elementType;
    private string _statDamageInfo = "";
    private BattleUnit? _battleUnit;
    private Vector3 _originalScale = Vector3.One;

    public enum DirectionType
    {
        Clockwise = 0,
        AntiClockwise = 1,
    }

    public string OnHitPrefab { get; init; } = "";
    public Vector3 TargetPoint { get; set; }

    /// <summary>Where one of an even ring of orbs is now. The ring's centre lies 1 m beyond the origin along Z.</summary>
    /// <param name="speed">Radians per second of game time.</param>
    public static Vector3 CalculateOrbDestination(
        int orbId,
        int totalOrbs,
        Vector3 origin,
        float length,
        float speed,
        DirectionType orbitDirection
    )
    {
        var angle = MathF.Tau / totalOrbs * orbId + Clock.Time * speed;
        var (sin, cos) = MathF.SinCos(orbitDirection == DirectionType.Clockwise ? -angle : angle);
        return origin + new Vector3(cos * length, 0, sin * length + 1);
    }

    /// <param name="effectDatas">Carried by its hits. The orb keeps and empties this list.</param>
    public void Setup(
        string statDamageInfo,
        BattleUnit battleUnit,
        List<EffectData> effectDatas,
        ElementType elementType
    )
    {
        _statDamageInfo = statDamageInfo;
        _battleUnit = battleUnit;
        _appliedEffects = effectDatas;
        _elementType = elementType;
        _originalScale = Transform.LocalScale;
    }

    /// <summary>Resizes the orb to a percentage of its size at set-up; 0 or less is ignored.</summary>
    public virtual void SetScaleByPer(float per)
    {
        if (per > 0)
            Transform.LocalScale = _originalScale * per / 100;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!_battleUnit.IsAlive() || _battleUnit.IsDead || other.Object.Layer != Layer.Enemy)
            return;
        if (other.Get<BattleUnit>() is not { IsDead: false } target)
            return;

        var damage = CommonUtil.GetStatValue(_battleUnit, _statDamageInfo);
        var effects = _appliedEffects.ConvertAll(CommonUtil.GetEffectInfoContainer);
        var hit = DamageInfo.Hit(damage, DamageEffectType.PROJECTILE, _elementType, attacker: null, OnHitPrefab);
        target.ProcessDamageInfo(hit.Carrying(effects));
    }

    public override void OnReturnToPool()
    {
        Transform.LocalScale = _originalScale;
        TargetPoint = Vector3.Zero;
        _appliedEffects.Clear();
        _battleUnit = null;
    }

    protected override void OnUpdate() => Transform.Position = TargetPoint;
}
