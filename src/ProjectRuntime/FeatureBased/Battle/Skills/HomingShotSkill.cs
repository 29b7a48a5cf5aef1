using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Projectiles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Lobs a series of bombs that land around the place where the player was.</summary>
public class HomingShotSkill : SalvoSkill
{
    /// <summary>Seconds after each shot.</summary>
    private float _shotInterval;
    private int _numberOfProjectiles;
    private float _timeToReachTarget;
    private float _explosionRadius;
    private float _animDelay;

    public override void Init(BattleUnit battleUnit, SkillData dSkill)
    {
        base.Init(battleUnit, dSkill);
        _shotInterval = Effect.Param2;
        _numberOfProjectiles = (int)Effect.Param3;
    }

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
        for (var i = 0; i < _numberOfProjectiles; i++)
        {
            await Pause(_animDelay);
            SpawnProjectile(muzzle).Forget();
            await Pause(_shotInterval);
        }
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
