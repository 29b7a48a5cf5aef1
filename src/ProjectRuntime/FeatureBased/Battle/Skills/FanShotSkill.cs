using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Projectiles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Sprays shots across a fan ahead of the enemy, in volleys that each turn the fan by their own angle.</summary>
public abstract class FanShotSkill : EnemySkill
{
    /// <summary>Seconds of rest after a volley, on top of the skill's cooldown.</summary>
    private const float VolleyRest = 1.5f;

    private readonly List<int> _sequences = [];
    private float _fireRate;
    private float _startAngle;
    private string _projectilePrefabId = "";
    private float _projectileSpeed;
    private float _distanceToDespawn;
    private int _currIndex;

    /// <summary>The fan's width in degrees.</summary>
    protected float IndicatorAngle => Effect.Param3;

    protected float AttackDuration => Effect.Duration;

    public override void Init(BattleUnit battleUnit, SkillData dSkill)
    {
        base.Init(battleUnit, dSkill);
        _fireRate = Effect.Param2;
        var parts = new ParamList(Effect.Param5);
        _startAngle = parts.Number(1);
        _projectilePrefabId = parts.Text(3);
        _sequences.AddRange(
            parts.Text(4).Split(',', StringSplitOptions.RemoveEmptyEntries).Select(CommonUtil.ConvertToInt32)
        );
        _projectileSpeed = parts.Number(5);
        _distanceToDespawn = parts.Number(6);
    }

    protected abstract Task PlayVolley();

    protected override async Task Perform()
    {
        await Wait.Until(IsPlayerInRange, DestroyToken);
        if (_sequences.Count == 0)
        {
            Log.Error("Error! There is no sequence count for the Random fan shot skill! Check DEffect!");
            return;
        }

        for (_currIndex = 0; _currIndex < _sequences.Count; _currIndex++)
        {
            await PlayVolley();
            await Pause(BaseCooldown + VolleyRest);
            await Wait.NextFrame(DestroyToken);
        }
    }

    /// <summary>Fires at the skill's rate, at most once a frame.</summary>
    /// <param name="angleAt">Degrees off the fan's centre, for a progress from 0 to 1.</param>
    protected async Task Spray(float seconds, Func<float, float> angleAt)
    {
        var (attackTimer, shootTime) = (0f, 0f);
        while (attackTimer <= seconds)
        {
            attackTimer += Clock.DeltaTime;
            shootTime += Clock.DeltaTime;
            if (shootTime >= 1 / _fireRate)
            {
                shootTime = 0;
                var angle = _startAngle + _sequences[_currIndex] + angleAt(Scalar.InverseLerp(0, seconds, attackTimer));
                ShootProjectile(Fan.Turn(Transform.Forward, angle)).Forget();
            }
            await Wait.NextFrame(DestroyToken);
        }
    }

    private async Task ShootProjectile(Vector3 direction)
    {
        if (await this.FetchWhileAlive<EnemyProjectile>(_projectilePrefabId) is { } shot)
            Launch(shot, Transform.Position, direction.Normalized, _projectileSpeed, _distanceToDespawn);
    }
}
