/*
 * On landing, the inherited flight calls this to damage enemies in the blast, just before it
 * releases the shell.
 */
namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>The player's rocket shell or grenade.</summary>
public class PlayerGrenadeLauncherProjectile : ArcProjectile
{
    protected override void HandleExplosionDamage()
    {
        foreach (var enemy in UnitsWithin<EnemyUnit>(ExplosionRadius, Layer.Enemy))
            enemy.ProcessDamageInfo(PlayerWeaponHit());
    }
}
