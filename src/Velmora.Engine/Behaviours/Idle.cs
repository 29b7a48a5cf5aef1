namespace Velmora.Engine.Behaviours;

/// <summary>Waits for a time drawn between two bounds, then succeeds. The wait stands still in a paused tree.</summary>
public sealed class Idle(float minSeconds, float maxSeconds) : BehaviourAction
{
    private double _endTime;

    public Idle(float seconds)
        : this(seconds, seconds) { }

    protected override void OnStart() => _endTime = Tree.RunningTime + Rng.Range(minSeconds, maxSeconds);

    protected override BehaviourStatus OnTick() =>
        Tree.RunningTime >= _endTime ? BehaviourStatus.Success : BehaviourStatus.Running;
}
