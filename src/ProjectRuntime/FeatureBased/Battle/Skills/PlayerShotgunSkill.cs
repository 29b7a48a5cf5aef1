/*
 * Fires BulletCount pellets at once, each loaded and launched on its own. Without a target point
 * they fan out evenly by _angle around the muzzle's forward direction; with one, _radiusSpread
 * scatters them around the crosshair instead.
 */
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using ProjectRuntime.Managers.Hud;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Fires a spread of pellets, each of which stops at the first enemy it meets.</summary>
public class PlayerShotgunSkill : PlayerBaseWeaponSkill
{
    private const int Flare = 1;

    private float _angle;
    private float _radiusSpread;

    protected override void InitParam5(ParamList parts)
    {
        BulletCount = parts.Integer(0);
        BurstCount = parts.Integer(1);
        _angle = parts.Number(2);
        _radiusSpread = parts.Number(3);
    }

    protected override void FireWeapon()
    {
        for (var i = 0; i < BulletCount; i++)
            SpawnProjectile(Fan.Turn(ShootPoint.Forward, Fan.AngleOf(i, BulletCount, _angle))).Forget();
    }

    protected override void FireWeapon(Vector3 worldPosition)
    {
        ShowFlare(Flare);
        for (var i = 0; i < BulletCount; i++)
        {
            // Drawn anew for each pellet, so the pattern differs from shot to shot.
            var target = PlayerHudManager.Instance.GetRandomDistFromCrosshair(_radiusSpread);
            SpawnProjectile((target - ShootPoint.Position).Normalized).Forget();
        }
    }

    private async Task SpawnProjectile(Vector3 direction)
    {
        ShakeCrosshair();
        if (await this.FetchWhileAlive<PlayerMinigunProjectile>(ProjectilePrefab) is not { } pellet)
            return;

        // Pellets share the minigun's projectile class, so the count is set each time rather than
        // left to whatever it held before.
        pellet.SetPierceCount(1);
        Launch(pellet, ShootPoint.Position, direction, RollDamage());
    }
}
