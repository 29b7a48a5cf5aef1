/*
 * The aim is refreshed each frame from the target's position, and the physics step turns it into
 * velocity. Without a living target the missile keeps to its own forward direction until it
 * touches an enemy or its range runs out.
 */
using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>A missile that chases one enemy and explodes on the first it touches.</summary>
public class PlayerHomingProjectile : StraightProjectile, ITriggerListener
{
    private EnemyUnit? _target;
    private int _targetLife;
    private float _explosionRadius;

    private EnemyUnit? LivingTarget => _target is { IsDead: false } && _target.IsInLife(_targetLife) ? _target : null;

    public void SetHomingProjectileData(EnemyUnit target, float explosionRadius)
    {
        (_target, _targetLife) = (target, target.Life);
        _explosionRadius = explosionRadius;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<EnemyUnit>() is null)
            return;

        // The touched enemy gets no hit of its own; it is harmed only as one of those in the
        // sphere.
        foreach (var enemy in UnitsWithin<EnemyUnit>(_explosionRadius, Layer.Enemy))
            enemy.ProcessDamageInfo(PlayerWeaponHit());
        this.Release();
    }

    public override void OnReturnToPool()
    {
        _target = null;
        base.OnReturnToPool();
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
