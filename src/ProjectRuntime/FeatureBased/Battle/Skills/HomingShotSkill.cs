using ProjectRuntime.FeatureBased.Battle.Projectiles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Lobs a series of bombs that land around the place where the player was.</summary>
public class HomingShotSkill : ShotSeriesSkill
{
    private float _timeToReachTarget;
    private float _explosionRadius;
    private float _animDelay;

    protected override void InitParam5(ParamList parts)
    {
        _timeToReachTarget = parts.Number(0);
        _explosionRadius = parts.Number(1);
        _animDelay = parts.NumberOrZero(2);
    }

    protected override Task Perform()
    {
        var muzzle = MuzzlePosition;
        return AttackOnSight(() => FireSeries(() => Lob(muzzle)));
    }

    /// <summary>Starts the bomb on its way and goes on without waiting for it to be fetched.</summary>
    private async Task Lob(Vector3 muzzle)
    {
        await Pause(_animDelay);
        SpawnProjectile(muzzle).Forget();
    }

    private async Task SpawnProjectile(Vector3 startPos)
    {
        if (await this.FetchWhileAlive<EnemyArcProjectile>(_projectilePrefabPath) is not { } bomb)
            return;

        bomb.SetProjectileData(Player.Transform.Position, _explosionRadius);
        bomb.PlaceInBattle(startPos);
        bomb.Init(BattleUnit.GenerateSnapshot(), Damage, Effect.OnTriggerFx, _timeToReachTarget, 0, Vector3.Zero);
    }
}
