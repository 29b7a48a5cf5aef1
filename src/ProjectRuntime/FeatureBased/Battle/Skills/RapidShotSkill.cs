using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Projectiles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Fires a series of single shots, each aimed afresh, all from where the muzzle was at the start.</summary>
public class RapidShotSkill : SalvoSkill
{
    /// <summary>Seconds after each shot.</summary>
    private float _shotInterval;
    private int _numberOfProjectiles;
    private float _projectileSpeed;
    private float _despawnDistance;
    private float _animDelay;

    public override void Init(BattleUnit battleUnit, SkillData dSkill)
    {
        base.Init(battleUnit, dSkill);
        _shotInterval = Effect.Param2;
        _numberOfProjectiles = (int)Effect.Param3;
    }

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
        for (var i = 0; i < _numberOfProjectiles; i++)
        {
            var aim = Aim;
            await Pause(_animDelay);
            var shot = await FetchOrAbandon<EnemyProjectile>();
            Launch(shot, muzzle, aim, _projectileSpeed, _despawnDistance);
            await Pause(_shotInterval);
        }
    }
}
