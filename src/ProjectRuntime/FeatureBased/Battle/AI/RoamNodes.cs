using Velmora.Engine.Behaviours;
using Velmora.Engine.Navigation;

namespace ProjectRuntime.FeatureBased.Battle.AI;

/// <summary>Makes an enemy stroll to a random point nearby whenever its wander cooldown has run out.</summary>
public sealed class WanderCircle : MoveAction<BattleUnit>
{
    private const float SampleRadius = 1;
    private const float RetryCooldown = 0.1f;

    protected override BehaviourStatus OnTick()
    {
        if (Agent == null)
            return BehaviourStatus.Success;

        if (Unit is EnemyUnit enemy)
            Wander(enemy, Agent);
        else
            StopMoving(Agent);
        if (!Agent.IsStopped && HasArrived(Agent))
            StopMoving(Agent);
        return BehaviourStatus.Success;
    }

    private void Wander(EnemyUnit enemy, NavAgent agent)
    {
        enemy.IsWandering = true;
        if (enemy.CurrentWanderCooldown > 0)
            return;

        var candidate = Transform.Position + Rng.InsideUnitCircle.OnGround * enemy.WanderRange;
        if (!NavArea.SamplePosition(candidate, SampleRadius, out var walkable))
        {
            enemy.CurrentWanderCooldown = RetryCooldown;
            StopMoving(agent);
        }
        else if (TryWalkTo(agent, walkable))
            enemy.RestartWanderCooldown();
    }

    private void StopMoving(NavAgent agent)
    {
        agent.ResetPath();
        agent.Velocity = Vector3.Zero;
        agent.IsStopped = true;
        Unit.IsRunning = false;
    }
}

/// <summary>Sends an ally that is outside its patrol zone back to the middle of it.</summary>
public sealed class MoveToPatrolArea : MoveAction<FriendlyUnit>
{
    protected override BehaviourStatus OnTick()
    {
        // A metre up, because a zone's box stands on the ground rather than in it.
        if (Agent == null || Unit.PatrolZone is not { } zone || zone.Bounds.Contains(Transform.Position + Vector3.Up))
            return BehaviourStatus.Failure;

        Agent.SetDestination(zone.Transform.Position);
        Agent.IsStopped = false;
        Unit.IsRunning = true;
        return BehaviourStatus.Success;
    }
}

public sealed class StopMove : MoveAction<BattleUnit>
{
    protected override BehaviourStatus OnTick()
    {
        if (Agent is { IsStopped: false })
        {
            Agent.IsStopped = true;
            Unit.IsRunning = false;
        }
        return BehaviourStatus.Success;
    }
}

/// <summary>Holds, and halts the enemy, while a skill keeps it in place.</summary>
public sealed class IsStopMovement : UnitCondition<EnemyUnit>
{
    protected override bool Holds()
    {
        if (!Unit.IsStopMoveBySkill)
            return false;

        Unit.Agent?.IsStopped = true;
        Unit.IsRunning = false;
        return true;
    }
}
