using Velmora.Engine.Physics;
using Velmora.Engine.Rendering.Modelling;

namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>A missile that chases one enemy and explodes on the first it touches.</summary>
public class PlayerHomingProjectile : BaseProjectile, ITriggerListener
{
    private EnemyUnit? _target;
    private float _explosionRadius;

    private EnemyUnit? LivingTarget => _target.IsAlive() && !_target.IsDead ? _target : null;

    public void SetHomingProjectileData(EnemyUnit target, float explosionRadius)
    {
        _target = target;
        _explosionRadius = explosionRadius;
    }

    public override void Init(
        BattleUnitSnapshot sourceUnitSnapshot,
        float damage,
        string onHitVfx,
        float speed,
        float despawnDistance,
        Vector3 aim
    )
    {
        base.Init(sourceUnitSnapshot, damage, onHitVfx, speed, despawnDistance, aim);
        FlyStraight();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<EnemyUnit>() is null)
            return;

        foreach (var enemy in UnitsWithin<EnemyUnit>(_explosionRadius, Layer.Enemy))
            enemy.ProcessDamageInfo(PlayerWeaponHit());
        this.Release();
    }

    protected override void OnUpdate() =>
        Aim = LivingTarget is { } target ? LevelAimAt(target.Transform.Position) : Transform.Forward;

    protected override void OnFixedUpdate()
    {
        if (LivingTarget is not null)
            Face(Aim);
        Rigidbody.Velocity = Aim * Speed;
    }
}
