/*
 * Starts one fetch per grenade without waiting, so a row's grenades are launched independently of
 * each other. Start and target are worked out when the shot is fired, and a slow fetch does not
 * change them.
 */
using ProjectRuntime.FeatureBased.Battle.Projectiles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Lobs a row of grenades, one at each enemy of a list and the rest at its last.</summary>
public class PlayerGrenadeLauncherSkill : PlayerBaseWeaponSkill
{
    private float _bulletXOffset = 2;
    private float _explosionRadius;

    protected override void InitParam5(ParamList parts)
    {
        BulletCount = parts.Integer(0);
        BurstCount = parts.Integer(1);
        _bulletXOffset = parts.Number(2);
        _explosionRadius = parts.Number(3);
    }

    protected override void FireWeapon(List<EnemyUnit> enemies)
    {
        Log.Info("Fire gun!");
        // With 3 grenades and an offset of 2, the starts lie at -1, 1 and 3 along the shoot
        // point's right. The enemy list must not be empty.
        for (var i = 0; i < BulletCount; i++)
            SpawnProjectile(RowPosition(i, _bulletXOffset), enemies[int.Min(i, enemies.Count - 1)].Transform.Position)
                .Forget();
    }

    private async Task SpawnProjectile(Vector3 start, Vector3 target)
    {
        if (await this.FetchWhileAlive<PlayerGrenadeLauncherProjectile>(ProjectilePrefab) is not { } grenade)
            return;

        grenade.SetProjectileData(target, _explosionRadius);
        Launch(grenade, start, target, DamageToDeal);
    }
}
