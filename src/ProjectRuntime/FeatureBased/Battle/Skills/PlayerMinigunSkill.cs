/*
 * Turns each way of firing into a direction and hands it to FireRow, which starts one
 * SpawnProjectile per bullet without waiting for any to load. SpawnProjectile is virtual, so a
 * derived weapon can keep the row and change what is fired.
 */
using ProjectRuntime.FeatureBased.Battle.Projectiles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Fires rows of parallel bullets that may pierce.</summary>
public class PlayerMinigunSkill : PlayerBaseWeaponSkill
{
    private const int Flare = 0;

    private float _bulletXOffset = 2;
    private int _pierceCount = 1;

    protected override void InitParam5(ParamList parts)
    {
        BulletCount = parts.Integer(0);
        BurstCount = parts.Integer(1);
        _bulletXOffset = parts.Number(2);
        // At least 1, so a configured 0 still gives a pierce count of 1.
        _pierceCount = int.Max(1, parts.Integer(3));
    }

    protected override void FireWeapon() => FireRow(ShootPoint.Forward);

    protected override void FireWeapon(Vector3 worldPosition)
    {
        ShowFlare(Flare);
        FireRow((worldPosition - ShootPoint.Position).Normalized);
    }

    protected override void FireWeapon(EnemyUnit enemy) =>
        FireRow((enemy.Transform.Position - Transform.Position).Normalized);

    protected virtual async Task SpawnProjectile(Vector3 direction, Vector3 position)
    {
        ShakeCrosshair();
        if (await this.FetchWhileAlive<PlayerMinigunProjectile>(ProjectilePrefab) is not { } bullet)
            return;

        bullet.SetPierceCount(_pierceCount);
        Launch(bullet, position, direction, RollDamage());
    }

    private void FireRow(Vector3 direction)
    {
        // The bullets share one direction and differ only in where they start, which keeps their
        // paths parallel.
        for (var i = 0; i < BulletCount; i++)
            SpawnProjectile(direction, RowPosition(i, _bulletXOffset)).Forget();
    }
}
