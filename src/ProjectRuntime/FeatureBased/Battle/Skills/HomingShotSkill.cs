using ProjectRuntime.FeatureBased.Battle.Projectiles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Lobs a series of bombs that land around the place where the player was.</summary>
public class HomingShotSkill : SalvoSkill
{
    private float _timeToReachTarget;
    private float _explosionRadius;
    private float _animDelay;

    private float ShotInterval => Effect.Param2;

    protected override void InitParam5(ParamList parts)
    {
        _timeToReachTarget = parts.Number(0);
        _explosionRadius = parts.Number(1);
        _animDelay = parts.NumberOrZero(2);
    }

    protected override Task Perform()
    {
        var muzzle = MuzzlePosition;
        return AttackOnSight(() => LobSeries(muzzle));
    }

    private async Task LobSeries(Vector3 muzzle)
    {
        for (var i = 0; i < NumberOfProjectiles; i++)
        {
            await Pause(_animDelay);
            SpawnProjectile(muzzle).Forget();
            await Pause(ShotInterval);
        }
    }

    private async Task SpawnProjectile(Vector3 startPos)
    {
        if (await this.FetchWhileAlive<EnemyArcProjectile>(ProjectilePrefabPath) is not { } bomb)
            return;

        bomb.SetProjectileData(Player.Transform.Position, _explosionRadius);
        bomb.PlaceInBattle(startPos);
        bomb.Init(BattleUnit.GenerateSnapshot(), Damage, Effect.OnTriggerFx, _timeToReachTarget, 0, Vector3.Zero);
    }
}
