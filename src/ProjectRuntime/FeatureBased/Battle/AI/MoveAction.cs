using Velmora.Engine.Navigation;

namespace ProjectRuntime.FeatureBased.Battle.AI;

/// <summary>An action that moves its unit: through its agent, or without one by gliding until the next tick.</summary>
public abstract class MoveAction<TUnit> : UnitAction<TUnit>
    where TUnit : BattleUnit
{
    protected const float NAVMESH_SAMPLE_RADIUS = 50;
    private const float RestingSpeedSquared = 0.01f;

    private readonly NavPath _path = new();

    protected NavAgent? Agent { get; private set; }

    protected static bool HasArrived(NavAgent agent) =>
        agent.RemainingDistance < agent.StoppingDistance && agent.Velocity.LengthSquared() < RestingSpeedSquared;

    protected override void OnSetUp() => Agent = Object.Get<NavAgent>();

    /// <summary>Sets the agent off, if there is a complete path to the goal.</summary>
    protected bool TryWalkTo(NavAgent agent, Vector3 goal)
    {
        if (!agent.CalculatePath(goal, _path) || !_path.IsComplete)
            return false;

        agent.SetPath(_path);
        agent.IsStopped = false;
        Unit.IsRunning = true;
        return true;
    }

    /// <summary>Heads for the walkable point nearest to a goal.</summary>
    protected bool TryApproach(Vector3 goal)
    {
        if (!NavArea.SamplePosition(goal, NAVMESH_SAMPLE_RADIUS, out var walkable))
            return false;
        if (Agent != null)
            return TryWalkTo(Agent, walkable);

        MoveTowardsSmooth(walkable).Forget();
        Unit.IsRunning = true;
        return true;
    }

    /// <summary>Whether a new path may be planned. Only a boss plans on every tick; others keep a path for a time.</summary>
    protected bool PassRepathGate()
    {
        if (Agent == null)
            return true;
        if (Agent.HasPath && !Unit.IsBoss && Unit.CurrentChangeTargetDuration > float.Epsilon)
            return false;

        Unit.CurrentChangeTargetDuration = Unit.ChangeTargetDuration;
        return true;
    }

    protected void StopWandering()
    {
        if (Unit is not EnemyUnit enemy)
            return;

        enemy.IsWandering = false;
        enemy.RestartWanderCooldown();
    }

    protected async Task MoveTowardsSmooth(Vector3 point)
    {
        var life = Unit.Life;
        var speed = Unit.GetMovementSpeed();
        var remaining = TickInterval;
        do
        {
            Transform.Position = Vector3.MoveTowards(Transform.Position, point, speed * Clock.DeltaTime);
            remaining -= Clock.DeltaTime;
            await Wait.NextFrame();
        } while (remaining > 0 && Unit.IsInLife(life));
    }
}
