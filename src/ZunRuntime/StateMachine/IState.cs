namespace ZunRuntime.StateMachine;

public interface IState
{
    void OnEnter(StateMachineRunner runner, IState? beforeState, params object[] args);

    /// <summary>False when the state cannot run now, which also keeps its link from firing.</summary>
    bool Tick(StateMachineRunner runner, float deltaTime);

    void OnExit(StateMachineRunner runner, IState nextState);
}

public interface IStateRunner
{
    EnumTickResult Tick(float deltaTime);

    bool TryChangeState(IState nextState);
}

public enum EnumTickResult
{
    /// <summary>The current state's link fired, but leads nowhere.</summary>
    ErrLinkFailToFind = -2,
    ErrCurrStateIsNull = -1,
    Ok = 1,
    CurrStateUntickable = 2,
}
