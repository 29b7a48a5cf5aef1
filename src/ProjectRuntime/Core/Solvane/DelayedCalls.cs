namespace ProjectRuntime.Core.Solvane;

public static class DelayedCalls
{
    /// <summary>Acts after some game time, unless the owner is destroyed first. Without a delay it acts at once.</summary>
    public static void RunAfter(this Component owner, float seconds, Action action)
    {
        if (seconds > 0)
            WaitThenAct().Forget();
        else
            action();

        async Task WaitThenAct()
        {
            await Wait.Seconds(seconds);
            if (owner.IsAlive())
                action();
        }
    }
}
