/*
 * Reuses the minigun's aiming and rows but replaces the projectile with a shell that is given a
 * target point and a blast radius.
 */
using ProjectRuntime.FeatureBased.Battle.Projectiles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Fires explosive shells that all arc onto the point under the crosshair.</summary>
public class PlayerRocketSkill : PlayerMinigunSkill
{
    private float _explosionRadius;

    protected override void InitParam5(ParamList parts)
    {
        // The base version is not called, so the row offset keeps its default of 2.
        BulletCount = parts.Integer(0);
        BurstCount = parts.Integer(1);
        _explosionRadius = parts.Number(2);
    }

    protected override async Task SpawnProjectile(Vector3 direction, Vector3 position)
    {
        ShakeCrosshair();
        if (await this.FetchWhileAlive<PlayerGrenadeLauncherProjectile>(ProjectilePrefab) is not { } shell)
            return;

        shell.SetProjectileData(CrosshairPosition, _explosionRadius);
        Launch(shell, position, direction, RollDamage());
    }
}
