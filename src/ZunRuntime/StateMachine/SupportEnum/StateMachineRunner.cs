namespace ZunRuntime.StateMachine.SupportEnum;

public interface IStateRunner<T>
    where T : struct
{
    EnumTickResult Tick(float deltaTime);

    bool TryChangeState(IState<T> nextState);
}

/// <summary>A runner whose states, all keyed by <typeparamref name="T"/>, are named by their keys.</summary>
public class StateMachineRunner<T> : StateMachineRunner, IStateRunner<T>
    where T : struct
{
    private readonly Dictionary<T, IState<T>> _statesByKey = [];

    /// <summary>The default key while there is no current state. Setting an unknown key changes nothing.</summary>
    public T Current
    {
        get => (CurrentState as IState<T>)?.ID ?? default;
        set => SetState(GetState(value));
    }

    public IState<T>? SetState(T key)
    {
        Current = key;
        return CurrentState as IState<T>;
    }

    public bool TryChangeState(IState<T> nextState) => TryChangeState((IState)nextState);

    public bool ConnectState(T src, T dst, BaseLink link) => ConnectState(GetState(src), GetState(dst), link);

    public IState<T>? GetState(T key) => Find(_statesByKey, key, state => state.ID);
}
