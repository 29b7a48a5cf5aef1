using ProjectRuntime.FeatureBased.Battle.Projectiles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Fires a series of single shots, each aimed afresh, all from where the muzzle was at the start.</summary>
public class RapidShotSkill : ShotSeriesSkill
{
    private float _projectileSpeed;
    private float _despawnDistance;
    private float _animDelay;

    protected override void InitParam5(ParamList parts)
    {
        _projectileSpeed = parts.Number(0);
        _despawnDistance = parts.Number(1);
        _animDelay = parts.NumberOrZero(2);
    }

    protected override Task Perform()
    {
        var muzzle = MuzzlePosition;
        return AttackOnSight(() => FireSeries(() => Shoot(muzzle)));
    }

    private async Task Shoot(Vector3 muzzle)
    {
        var aim = Aim;
        await Pause(_animDelay);
        var shot = await FetchOrAbandon<EnemyProjectile>();
        Launch(shot, muzzle, aim, _projectileSpeed, _despawnDistance);
    }
}
