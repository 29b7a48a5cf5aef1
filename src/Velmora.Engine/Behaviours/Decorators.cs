namespace Velmora.Engine.Behaviours;

public abstract class Decorator(params BehaviourNode[] children) : BehaviourNode
{
    private protected override ReadOnlySpan<BehaviourNode> Children => children;
}

/// <summary>Runs its child again each time it ends, once a tick: for ever, or a number of times.</summary>
public sealed class Repeat(BehaviourNode child, int? times = null) : Decorator(child)
{
    private int _runs;

    protected override void OnStart() => _runs = 0;

    protected override BehaviourStatus OnTick()
    {
        if (Children[0].Tick() != BehaviourStatus.Running)
            _runs++;
        return _runs >= times ? BehaviourStatus.Success : BehaviourStatus.Running;
    }
}

/// <summary>Swaps its child's success and failure.</summary>
public sealed class Not(BehaviourNode child) : Decorator(child)
{
    protected override BehaviourStatus OnTick()
    {
        var status = Children[0].Tick();
        return status == BehaviourStatus.Running ? status : SuccessIf(status == BehaviourStatus.Failure);
    }
}

/// <summary>Runs a branch while a condition succeeds, and fails, interrupting it, as soon as it does not.</summary>
public sealed class Guard(BehaviourNode condition, BehaviourNode branch) : Decorator(condition, branch)
{
    protected override BehaviourStatus OnTick() =>
        Children[0].Tick() == BehaviourStatus.Success ? Children[1].Tick() : BehaviourStatus.Failure;
}

/// <summary>
/// Gives its child a time to end in: a fixed one, or one worked out for its object each time it starts. After that it
/// interrupts the child, and succeeds.
/// </summary>
public sealed class TimeLimit(Func<SceneObject, float> secondsFor, BehaviourNode child) : Decorator(child)
{
    private double _endTime;

    public TimeLimit(float seconds, BehaviourNode child)
        : this(_ => seconds, child) { }

    protected override void OnStart() => _endTime = Tree.RunningTime + secondsFor(Object);

    protected override BehaviourStatus OnTick() =>
        Tree.RunningTime >= _endTime ? BehaviourStatus.Success : Children[0].Tick();
}
