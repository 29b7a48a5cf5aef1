using ProjectRuntime.FeatureBased.Battle.Skills;
using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>A projectile that harms only bosses. It does not move by itself.</summary>
public abstract class BossHunterProjectile : BaseProjectile, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<EnemyUnit>() is { } enemy)
            OnEnemyTouched(enemy);
    }

    protected abstract void OnEnemyTouched(EnemyUnit enemy);

    /// <summary>Defence never softens the hit, but a negative one adds to it.</summary>
    protected DamageInfo HitOn(EnemyUnit boss, int subWeaponLine) =>
        Hits.ByPlayer(float.Max(Damage, Damage - boss.GetDefense()), SourceUnitSnapshot, OnHitVfx)
            .FromLine(subWeaponLine);
}
