namespace Velmora.Engine.Behaviours;

/// <summary>Runs its children in order for as long as each gives the same answer, resuming at a running one.</summary>
public abstract class OrderedComposite(BehaviourStatus goOn, BehaviourNode[] children) : BehaviourNode
{
    private int _current;

    private protected override ReadOnlySpan<BehaviourNode> Children => children;

    protected override void OnStart() => _current = 0;

    protected override BehaviourStatus OnTick()
    {
        for (; _current < children.Length; _current++)
        {
            var status = children[_current].Tick();
            if (status != goOn)
                return status;
        }
        return goOn;
    }
}

/// <summary>Runs its children in order until one fails.</summary>
public sealed class Sequence(params BehaviourNode[] children) : OrderedComposite(BehaviourStatus.Success, children);

/// <summary>Runs its children in order until one succeeds.</summary>
public sealed class Selector(params BehaviourNode[] children) : OrderedComposite(BehaviourStatus.Failure, children);

/// <summary>
/// A selector that starts from its first child on every tick, so an earlier child that no longer fails interrupts
/// the branch that was running.
/// </summary>
public sealed class PrioritySelector(params BehaviourNode[] children) : BehaviourNode
{
    private protected override ReadOnlySpan<BehaviourNode> Children => children;

    protected override BehaviourStatus OnTick()
    {
        for (var i = 0; i < children.Length; i++)
        {
            var status = children[i].Tick();
            if (status == BehaviourStatus.Failure)
                continue;

            foreach (var outranked in Children[(i + 1)..])
                outranked.End();
            return status;
        }
        return BehaviourStatus.Failure;
    }
}
