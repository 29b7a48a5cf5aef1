namespace Velmora.Engine.Behaviours;

/// <summary>Runs a behaviour tree on its object. A root that has ended starts again on the next tick.</summary>
public sealed class BehaviourTree : Component
{
    private (BehaviourNode Root, SharedVariables Variables)? _instance;
    private BehaviourNode? _startedRoot;
    private BehaviourNode? _rootToInterrupt;
    private bool _isInTick;
    private float _untilNextTick;

    /// <summary>Declares the named variables and returns the root. Called anew for each object.</summary>
    public required Func<SharedVariables, BehaviourNode> Build { get; init; }

    public bool RunsWhenEnabled { get; init; } = true;

    /// <summary>False while the tree is stopped or paused.</summary>
    public bool IsRunning { get; private set; }

    public SharedVariables Variables => Instance.Variables;

    internal double RunningTime { get; private set; }
    internal bool IsTicking => IsRunning && _rootToInterrupt is null;

    private (BehaviourNode Root, SharedVariables Variables) Instance => _instance ??= Instantiate();

    /// <summary>Resumes a paused tree where it was, or starts a stopped one at its root.</summary>
    public void Run() => IsRunning = true;

    public void Pause() => IsRunning = false;

    /// <summary>Interrupts whatever runs. The variables and the nodes' own state are kept.</summary>
    public void Stop()
    {
        IsRunning = false;
        _untilNextTick = 0;
        if (_isInTick)
            _rootToInterrupt ??= _startedRoot;
        else
            _startedRoot?.End();
    }

    /// <summary>Stops the tree and forgets its nodes and variables, so that its next run is like its first.</summary>
    public void Reset()
    {
        Stop();
        _instance = null;
        _startedRoot = null;
    }

    protected override void OnEnable()
    {
        BehaviourManager.Current.Trees.Add(this);
        if (RunsWhenEnabled)
            Run();
    }

    protected override void OnDisable() => Stop();

    internal void Advance(float seconds, float tickInterval)
    {
        if (!IsRunning || seconds <= 0)
            return;

        RunningTime += seconds;
        _untilNextTick -= seconds;
        if (_untilNextTick > 0)
            return;

        _untilNextTick = float.Max(0, _untilNextTick + tickInterval);
        Tick();
    }

    private void Tick()
    {
        _isInTick = true;
        try
        {
            (_startedRoot ?? SetUpRoot()).Tick();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        _isInTick = false;

        // A stop that came from inside the tick waits until here, so that no node is ended under its own feet.
        _rootToInterrupt?.End();
        _rootToInterrupt = null;
    }

    private BehaviourNode SetUpRoot()
    {
        Instance.Root.SetUp(this);
        return _startedRoot = Instance.Root;
    }

    private (BehaviourNode, SharedVariables) Instantiate()
    {
        var variables = new SharedVariables();
        return (Build(variables), variables);
    }
}
