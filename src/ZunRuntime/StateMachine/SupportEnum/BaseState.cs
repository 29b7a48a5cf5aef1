namespace ZunRuntime.StateMachine.SupportEnum;

/// <summary>A state known by a key, normally an enumeration's value.</summary>
public interface IState<out T> : IState
    where T : struct
{
    T ID { get; }
}

/// <summary>A keyed state. A runner or a state of another kind reaches its operations as null.</summary>
public abstract class BaseState<T> : IState<T>
    where T : struct
{
    public abstract T ID { get; }

    public virtual void OnEnter(StateMachineRunner<T>? runner, IState<T>? beforeState, params object[] args) { }

    public virtual bool Tick(StateMachineRunner<T>? runner, float deltaTime) => true;

    public virtual void OnExit(StateMachineRunner<T>? runner, IState<T>? nextState) { }

    void IState.OnEnter(StateMachineRunner runner, IState? beforeState, params object[] args) =>
        OnEnter(runner as StateMachineRunner<T>, beforeState as IState<T>, args);

    bool IState.Tick(StateMachineRunner runner, float deltaTime) => Tick(runner as StateMachineRunner<T>, deltaTime);

    void IState.OnExit(StateMachineRunner runner, IState nextState) =>
        OnExit(runner as StateMachineRunner<T>, nextState as IState<T>);
}
