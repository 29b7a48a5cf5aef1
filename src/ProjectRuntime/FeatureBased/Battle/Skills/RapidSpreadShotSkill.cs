/*
 * Fires its fans one after another once AttackOnSight lets it start. Both loops wait on their
 * projectiles, so an abandoned fetch throws and ends the whole sequence, not just one shot.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Projectiles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Fires fans of shots around one aim, turning each fan a little further than the last.</summary>
public class RapidSpreadShotSkill : SalvoSkill
{
    /// <summary>Degrees between a fan's outermost shots.</summary>
    private float _angleOfSpread;
    private int _numberOfProjectilesPerCycle;
    private int _numberOfCycles;
    private float _cycleInterval;
    private float _angleOffsetForEachRing;
    private float _projectileSpeed;
    private float _despawnDistance;

    public override void Init(BattleUnit battleUnit, SkillData dSkill)
    {
        base.Init(battleUnit, dSkill);
        _angleOfSpread = Effect.Param2;
        // The cast drops any fraction: 5.9 gives 5 shots.
        _numberOfProjectilesPerCycle = (int)Effect.Param3;
    }

    protected override void InitParam5(ParamList parts)
    {
        _numberOfCycles = parts.Integer(0);
        _cycleInterval = parts.Number(1);
        _angleOffsetForEachRing = parts.Number(2);
        _projectileSpeed = parts.Number(3);
        _despawnDistance = parts.Number(4);
    }

    protected override Task Perform() => AttackOnSight(FireFans);

    private async Task FireFans()
    {
        // Taken once, so later fans do not follow a player who moves.
        var facing = Quaternion.LookRotation(Aim);
        for (var cycle = 0; cycle < _numberOfCycles; cycle++)
        {
            for (var i = 0; i < _numberOfProjectilesPerCycle; i++)
            {
                // With an offset of 10 degrees, the third fan (cycle 2) is turned by 20, and each
                // shot adds its own angle within the fan.
                var angle =
                    _angleOffsetForEachRing * cycle + Fan.AngleOf(i, _numberOfProjectilesPerCycle, _angleOfSpread);
                var direction = facing * Fan.Turn(Vector3.Forward, angle);
                var shot = await FetchOrAbandon<EnemyProjectile>();
                // The position is read per shot, so the fans start from wherever the unit has
                // moved to.
                Launch(shot, Transform.Position, direction, _projectileSpeed, _despawnDistance);
            }
            await Pause(_cycleInterval);
        }
    }
}
