using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Projectiles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Fires a series of missiles that steer toward the player until they are close.</summary>
public class RapidHomingShotSkill : SalvoSkill
{
    /// <summary>Seconds after each shot.</summary>
    private float _shotInterval;
    private int _numberOfProjectiles;
    private float _distanceToPlayerToStopTracking;
    private float _projectileSpeed;
    private float _despawnDistance;

    public override void Init(BattleUnit battleUnit, SkillData dSkill)
    {
        base.Init(battleUnit, dSkill);
        _shotInterval = Effect.Param2;
        _numberOfProjectiles = (int)Effect.Param3;
    }

    protected override void InitParam5(ParamList parts)
    {
        // The first part is a tracking speed, which missiles that turn at once have no use for.
        _distanceToPlayerToStopTracking = parts.Number(1);
        _projectileSpeed = parts.Number(2);
        _despawnDistance = parts.Number(3);
    }

    protected override Task Perform() => AttackOnSight(FireSeries);

    private async Task FireSeries()
    {
        for (var i = 0; i < _numberOfProjectiles; i++)
        {
            var start = Transform.Position;
            var missile = await FetchOrAbandon<EnemyHomingProjectile>();
            missile.PlaceInBattle(start + missile.ProjectileHeightExtraOffset);
            missile.Init(
                BattleUnit.GenerateSnapshot(),
                Damage,
                Effect.OnTriggerFx,
                _projectileSpeed,
                _despawnDistance,
                Vector3.Zero,
                _distanceToPlayerToStopTracking
            );
            await Pause(_shotInterval);
        }
    }
}
