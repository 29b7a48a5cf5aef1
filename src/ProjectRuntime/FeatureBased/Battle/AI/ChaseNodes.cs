/*
 * Steers a unit in relation to its target or the player. On each tick a node reads the other
 * unit's position, works out a goal and passes it to the helpers of MoveAction, which plan a path
 * for the agent or glide without one. All but MoveToDefaultTarget ask PassRepathGate first, so
 * that an agent can keep its path for a while. MoveToTarget also reports an overlong chase through
 * its shared variables.
 */
using Velmora.Engine.Behaviours;
using Velmora.Engine.Navigation;

namespace ProjectRuntime.FeatureBased.Battle.AI;

/// <summary>Chases the target. An enemy that has chased the player for too long is told to look elsewhere.</summary>
public sealed class MoveToTarget(
    SharedBattleUnit target,
    SharedVariable<float> totalChaseDuration,
    SharedVariable<bool> isExcludePlayerUnit
) : MoveAction<BattleUnit>
{
    protected override BehaviourStatus OnTick()
    {
        // Counted before the checks below, so ticks that plan no path add to the chase too.
        if (target.Value is PlayerUnit && Unit is EnemyUnit enemy)
            CountChase(enemy);
        // The gate restarts its timer when it lets a unit pass, so it is asked only once there is
        // a living target. A closed gate also gives Failure, though the agent keeps its path.
        if (target.Living is not { } quarry || !PassRepathGate() || !TryApproach(quarry.Transform.Position))
            return BehaviourStatus.Failure;

        if (Agent != null)
            StopWandering();
        return BehaviourStatus.Success;
    }

    private void CountChase(EnemyUnit enemy)
    {
        totalChaseDuration.Value += TickInterval;
        // With ticks of 0.5 and a ChaseDuration of 2, the fourth tick reaches 2 and still returns;
        // the fifth, at 2.5, resets the count and excludes the player.
        if (totalChaseDuration.Value <= enemy.ChaseDuration)
            return;

        totalChaseDuration.Value = 0;
        isExcludePlayerUnit.Value = true;
        enemy.IsHitByPlayerUnit = false;
    }
}

/// <summary>Moves to the point at the unit's keep distance from the target.</summary>
public sealed class KeepDistance(SharedBattleUnit target) : MoveAction<BattleUnit>
{
    protected override BehaviourStatus OnTick()
    {
        if (target.Living?.Transform.Position is not { } center || !PassRepathGate())
            return BehaviourStatus.Failure;

        // The goal lies on the line from the target through the unit, so a unit that is too near
        // backs off and one too far closes in.
        return SuccessIf(TryApproach(center + (Transform.Position - center).Normalized * Unit.KeepDistance));
    }
}

/// <summary>Circles the target at the unit's keep distance.</summary>
public sealed class CircularTarget(SharedBattleUnit target) : MoveAction<BattleUnit>
{
    /// <summary>Degrees by which the goal's lead grows on each tick.</summary>
    private const float ANGLE_DELTA = 0.5f;

    private float _angle;

    protected override BehaviourStatus OnTick()
    {
        if (target.Living?.Transform.Position is not { } center)
            return BehaviourStatus.Failure;

        Agent?.IsStopped = false;
        Unit.IsRunning = true;
        // The angle is added to the unit's present direction from the target, not to a fixed one,
        // so it is a lead that the unit keeps following.
        var spoke = Quaternion.AngleAxis(_angle, Vector3.Up) * (Transform.Position - center).Normalized;
        // Grows even when no path is planned, and wraps from 359.5 to 0.
        _angle = Scalar.Repeat(_angle + ANGLE_DELTA, 360);
        if (PassRepathGate())
            TryApproach(center + spoke * Unit.KeepDistance);
        return BehaviourStatus.Success;
    }
}

/// <summary>Heads for the player.</summary>
public sealed class MoveToDefaultTarget : MoveAction<EnemyUnit>
{
    private const float MAX_SAMPLE_RADIUS = 200;

    public static BattleUnit? GetDefaultTarget() => PlayerUnit.Instance.OrNull();

    /// <summary>The sum of the squared lengths of a path's legs.</summary>
    public static float PathDistanceSqr(NavPath path)
    {
        // Fewer than two corners give 0. Legs of 3 and 4 give 9 + 16 = 25, not 49.
        var sum = 0f;
        for (var i = 1; i < path.Corners.Length; i++)
            sum += Vector3.DistanceSquared(path.Corners[i - 1], path.Corners[i]);
        return sum;
    }

    protected override BehaviourStatus OnTick()
    {
        if (GetDefaultTarget()?.Transform.Position is not { } goal)
            return BehaviourStatus.Failure;
        // Without an enabled agent the enemy glides straight at the player, with no search for
        // walkable ground.
        if (Agent is not { Enabled: true })
        {
            MoveTowardsSmooth(goal).Forget();
            return BehaviourStatus.Success;
        }

        // The goal itself is tried only if no walkable point is found near it or no complete path
        // leads there.
        var isOnItsWay =
            (NavArea.SamplePosition(goal, MAX_SAMPLE_RADIUS, out var walkable) && TryWalkTo(Agent, walkable))
            || TryWalkTo(Agent, goal);
        if (isOnItsWay)
            StopWandering();
        return SuccessIf(isOnItsWay);
    }
}
