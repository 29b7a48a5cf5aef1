using Velmora.Engine.Behaviours;

namespace ProjectRuntime.FeatureBased.Battle.AI;

/// <summary>Goes to a point, and runs until the enemy has come to rest there.</summary>
public sealed class MoveToPosition(SharedVariable<Vector3> destinationPosition) : MoveAction<EnemyUnit>
{
    private bool _isSetPath;

    protected override BehaviourStatus OnTick()
    {
        if (!_isSetPath)
        {
            _isSetPath = SetOff();
            return _isSetPath ? BehaviourStatus.Running : BehaviourStatus.Failure;
        }
        if (Agent == null ? Unit.RemainingDistance >= Unit.StopDistance : !HasArrived(Agent))
            return BehaviourStatus.Running;

        Agent?.IsStopped = true;
        Unit.IsRunning = false;
        return BehaviourStatus.Success;
    }

    // Also when interrupted: whatever interrupted the move may have stopped the agent or sent it elsewhere.
    protected override void OnEnd() => _isSetPath = false;

    private bool SetOff()
    {
        if (Agent != null)
            return TryWalkTo(Agent, destinationPosition.Value);

        Unit.SetDestination(destinationPosition.Value);
        Unit.IsRunning = true;
        return true;
    }
}
