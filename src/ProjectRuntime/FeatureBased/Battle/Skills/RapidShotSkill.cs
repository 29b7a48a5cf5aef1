using ProjectRuntime.FeatureBased.Battle.Projectiles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Fires a series of single shots, each aimed afresh, all from where the muzzle was at the start.</summary>
public class RapidShotSkill : SalvoSkill
{
    private float _projectileSpeed;
    private float _despawnDistance;
    private float _animDelay;

    private float ShotInterval => Effect.Param2;

    protected override void InitParam5(ParamList parts)
    {
        _projectileSpeed = parts.Number(0);
        _despawnDistance = parts.Number(1);
        _animDelay = parts.NumberOrZero(2);
    }

    protected override Task Perform()
    {
        var muzzle = MuzzlePosition;
        return AttackOnSight(() => FireSeries(muzzle));
    }

    private async Task FireSeries(Vector3 muzzle)
    {
        for (var i = 0; i < NumberOfProjectiles; i++)
        {
            var aim = Aim;
            await Pause(_animDelay);
            var shot = await FetchOrAbandon<EnemyProjectile>();
            Launch(shot, muzzle, aim, _projectileSpeed, _despawnDistance);
            await Pause(ShotInterval);
        }
    }
}
