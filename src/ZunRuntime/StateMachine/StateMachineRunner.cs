using System.Diagnostics.CodeAnalysis;

namespace ZunRuntime.StateMachine;

/// <summary>Runs one of a set of states, each of which may have one link to a next state.</summary>
public class StateMachineRunner : IStateRunner
{
    private readonly Dictionary<Type, IState> _statesByClass = [];
    private readonly Dictionary<BaseLink, IState> _fromLink = [];
    private readonly Dictionary<IState, BaseLink> _toLink = [];

    /// <summary>Raised after every change, with the state left and the state entered.</summary>
    public event Action<IState?, IState>? OnStateChanged;

    public IState? CurrentState { get; private set; }
    public HashSet<IState> States { get; } = [];

    public bool AddState(IState state) => States.Add(state);

    public bool IsContains([NotNullWhen(true)] IState? state) => state != null && States.Contains(state);

    /// <summary>Makes at most one change of state; the new state is first ticked by the next call.</summary>
    public virtual EnumTickResult Tick(float deltaTime)
    {
        if (CurrentState == null)
            return EnumTickResult.ErrCurrStateIsNull;
        if (!CurrentState.Tick(this, deltaTime))
            return EnumTickResult.CurrStateUntickable;
        if (!_toLink.TryGetValue(CurrentState, out var link) || !link.Tick(deltaTime))
            return EnumTickResult.Ok;
        if (!_fromLink.TryGetValue(link, out var destination))
            return EnumTickResult.ErrLinkFailToFind;

        ChangeNextState(destination);
        return EnumTickResult.Ok;
    }

    public virtual bool TryChangeState(IState nextState) => TryChangeState(nextState, []);

    public bool TryChangeState(IState nextState, params object[] args)
    {
        if (!IsContains(nextState))
            return false;

        ChangeNextState(nextState, args);
        return true;
    }

    /// <summary>Null, and no change, for a state that is not registered.</summary>
    public virtual IState? SetState(IState? state) => IsContains(state) ? ChangeNextState(state) : null;

    /// <summary>Changes to the registered state of exactly that class.</summary>
    public TState SetState<TState>(params object[] args)
        where TState : IState
    {
        var state = GetState(typeof(TState))
            ?? throw new InvalidOperationException($"No state of the class {typeof(TState).Name} is registered.");
        ChangeNextState(state, args);
        return (TState)state;
    }

    /// <summary>False unless both are registered. A second link from a state, or a link used twice, throws.</summary>
    public virtual bool ConnectState(IState? srcState, IState? dstState, BaseLink link)
    {
        if (!IsContains(srcState) || !IsContains(dstState))
            return false;

        link.Runner = this;
        _toLink.Add(srcState, link);
        _fromLink.Add(link, dstState);
        return true;
    }

    public IState? GetState(Type type) => Find(_statesByClass, type, state => state.GetType());

    /// <summary>Changes without asking whether the state is registered. The current state is left and entered again.</summary>
    public IState ChangeNextState(IState nextState, params object[] args)
    {
        var before = CurrentState;
        before?.OnExit(this, nextState);
        CurrentState = nextState;
        nextState.OnEnter(this, before, args);
        OnStateChanged?.Invoke(before, CurrentState);
        return CurrentState;
    }

    /// <summary>Looks in an index of the states, which is refilled on a miss.</summary>
    protected TState? Find<TKey, TState>(Dictionary<TKey, TState> index, TKey key, Func<TState, TKey> keyOf)
        where TKey : notnull
        where TState : class
    {
        if (!index.ContainsKey(key))
        {
            foreach (var state in States.Cast<TState>())
                index[keyOf(state)] = state;
        }

        return index.GetValueOrDefault(key);
    }
}
