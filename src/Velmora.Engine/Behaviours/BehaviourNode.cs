namespace Velmora.Engine.Behaviours;

public enum BehaviourStatus
{
    Failure,
    Success,
    Running,
}

/// <summary>One node of one object's behaviour tree. Nodes keep state, so trees never share them.</summary>
public abstract class BehaviourNode
{
    private bool _isRunning;

    public BehaviourTree Tree { get; private set; } = null!;
    public SceneObject Object => Tree.Object;
    public Transform Transform => Tree.Transform;

    /// <summary>Seconds between two ticks of a running node.</summary>
    protected static float TickInterval => BehaviourManager.Current.TickInterval;

    private protected virtual ReadOnlySpan<BehaviourNode> Children => [];

    /// <summary>Runs once, before the tree's first tick: the place to look up components.</summary>
    protected virtual void OnSetUp() { }

    /// <summary>Runs before the first tick of each run of this node.</summary>
    protected virtual void OnStart() { }

    protected abstract BehaviourStatus OnTick();

    /// <summary>Runs when the node has succeeded, failed or been interrupted.</summary>
    protected virtual void OnEnd() { }

    protected static BehaviourStatus SuccessIf(bool condition) =>
        condition ? BehaviourStatus.Success : BehaviourStatus.Failure;

    internal void SetUp(BehaviourTree tree)
    {
        Tree = tree;
        OnSetUp();
        foreach (var child in Children)
            child.SetUp(tree);
    }

    internal BehaviourStatus Tick()
    {
        // A node may switch its own tree off, and then the nodes after it must not run.
        if (!Tree.IsTicking)
            return BehaviourStatus.Running;

        if (!_isRunning)
        {
            _isRunning = true;
            OnStart();
        }

        var status = OnTick();
        if (status != BehaviourStatus.Running)
            End();
        return status;
    }

    /// <summary>Ends this node and whatever still runs below it.</summary>
    internal void End()
    {
        if (!_isRunning)
            return;

        _isRunning = false;
        foreach (var child in Children)
            child.End();
        OnEnd();
    }
}

/// <summary>A leaf that does something.</summary>
public abstract class BehaviourAction : BehaviourNode;

/// <summary>A leaf that tests something.</summary>
public abstract class BehaviourCondition : BehaviourNode;
