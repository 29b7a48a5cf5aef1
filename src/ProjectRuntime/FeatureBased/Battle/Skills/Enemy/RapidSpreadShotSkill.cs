/*
 * Init unpacks the skill's effect parameters into fields, and Perform hands FireFans to the
 * inherited attack routine. FireFans then launches the shots of a fan one by one, pausing after
 * each fan. Subclasses can replace InitParam5 to fill the cycle, speed and range fields in another
 * way.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Projectiles;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Fires fans of shots around one aim, turning each fan a little further than the last.</summary>
public class RapidSpreadShotSkill : EnemySkill
{
    private float _angleOfSpread;
    private int _numberOfProjectilesPerCycle;
    private string _projectilePrefabPath = "";
    private int _numberOfCycles;
    private float _cycleInterval;
    private float _angleOffsetForEachRing;
    private float _projectileSpeed;
    private float _despawnDistance;
    private float _targetAngle;

    public override void Init(BattleUnit battleUnit, SkillData dSkill)
    {
        base.Init(battleUnit, dSkill);
        _angleOfSpread = Effect.Param2;
        // The cast drops any fraction, so 5.9 gives 5 shots.
        _numberOfProjectilesPerCycle = (int)Effect.Param3;
        _projectilePrefabPath = Effect.Param4;
        InitParam5();
        _targetAngle = CommonUtil.ConvertToSingle(Effect.TargetAngle);
    }

    protected virtual void InitParam5()
    {
        var parts = new ParamList(Effect.Param5);
        _numberOfCycles = parts.Integer(0);
        _cycleInterval = parts.Number(1);
        _angleOffsetForEachRing = parts.Number(2);
        _projectileSpeed = parts.Number(3);
        _despawnDistance = parts.Number(4);
    }

    protected override Task Perform() => AttackOnSight(FireFans);

    private async Task FireFans()
    {
        // Taken once before the first fan, so later fans do not follow a player who moves.
        var facing = Quaternion.LookRotation(Aim(_targetAngle));
        for (var cycle = 0; cycle < _numberOfCycles; cycle++)
        {
            for (var i = 0; i < _numberOfProjectilesPerCycle; i++)
            {
                // With an offset of 10, the third fan (cycle 2) is turned by 20 degrees on top of
                // each shot's own place in the spread.
                var angle =
                    _angleOffsetForEachRing * cycle + Fan.AngleOf(i, _numberOfProjectilesPerCycle, _angleOfSpread);
                var direction = facing * Fan.Turn(Vector3.Forward, angle);
                var shot = await FetchOrAbandon<EnemyProjectile>(_projectilePrefabPath);
                // The position is read after the fetch, so a shot leaves from where the unit
                // stands by then.
                Launch(shot, Transform.Position, direction, _projectileSpeed, _despawnDistance);
            }
            await Pause(_cycleInterval);
        }
    }
}
