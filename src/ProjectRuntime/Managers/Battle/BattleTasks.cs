namespace ProjectRuntime.Managers.Battle;

/// <summary>Ties awaited work to the life of its owner.</summary>
public static class BattleTasks
{
    /// <summary>Awaits the task, then cancels the caller if <paramref name="owner"/> was destroyed meanwhile.</summary>
    public static async Task WhileAlive(this Task task, Component owner)
    {
        await task;
        if (owner.IsDoomed)
        {
            throw new OperationCanceledException();
        }
    }
}
