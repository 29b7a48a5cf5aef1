namespace ZunRuntime.StateMachine;

public interface ITickable
{
    bool Tick(float deltaTime);
}

/// <summary>The way out of a state, taken when its tick answers true. A plain link is taken at once.</summary>
public class BaseLink : ITickable
{
    public StateMachineRunner? Runner { get; set; }

    public virtual bool Tick(float deltaTime) => true;
}
