namespace ZunRuntime.Util;

/// <summary>Turns an animation event into a call by name on this object and those below it.</summary>
public class AnimationEventFunctionCaller : Component
{
    public void SendMessageToCallFunction(string functionName) => this.BroadcastMessage(functionName);
}

/// <summary>Turns an animation event into one that code can subscribe to.</summary>
public class AnimationEventInvoker : Component
{
    public event Action<string>? EvtAnimation;

    public void InvokeEvent(string eventName) => EvtAnimation?.Invoke(eventName);
}
