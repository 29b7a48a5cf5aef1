/*
 * Fetches a boomerang for each shot and sends it to the spot where the chosen enemy stood when the
 * shot was fired, even if the fetch takes a while.
 */
using ProjectRuntime.FeatureBased.Battle.Projectiles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Throws one boomerang at an enemy and catches it again.</summary>
public class PlayerBoomerangSkill : PlayerBaseWeaponSkill
{
    private float _colliderRadius = 1;

    protected override void InitParam5(ParamList parts)
    {
        BulletCount = parts.Integer(0);
        BurstCount = parts.Integer(1);
        _colliderRadius = parts.Number(2);
    }

    protected override void FireWeapon(EnemyUnit enemy) => SpawnProjectile(enemy.Transform.Position).Forget();

    private async Task SpawnProjectile(Vector3 target)
    {
        if (await this.FetchWhileAlive<PlayerBoomerangProjectile>(ProjectilePrefab) is not { } boomerang)
            return;

        // The target has to be set before Launch initialises the projectile; it replaces the aim,
        // which is therefore zero.
        boomerang.SetProjectileData(target, _colliderRadius);
        Launch(boomerang, ShootPoint.Position, Vector3.Zero, DamageToDeal);
    }
}
