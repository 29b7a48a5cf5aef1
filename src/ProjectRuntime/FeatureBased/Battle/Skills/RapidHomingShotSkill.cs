using ProjectRuntime.FeatureBased.Battle.Projectiles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Fires a series of missiles that steer toward the player until they are close.</summary>
public class RapidHomingShotSkill : ShotSeriesSkill
{
    private float _distanceToPlayerToStopTracking;
    private float _projectileSpeed;
    private float _despawnDistance;

    protected override void InitParam5(ParamList parts)
    {
        // The first part is a tracking speed, which missiles that turn at once have no use for.
        _distanceToPlayerToStopTracking = parts.Number(1);
        _projectileSpeed = parts.Number(2);
        _despawnDistance = parts.Number(3);
    }

    protected override Task Perform() => AttackOnSight(() => FireSeries(FireMissile));

    private async Task FireMissile()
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
    }
}
