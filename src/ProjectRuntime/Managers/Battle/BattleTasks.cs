namespace ProjectRuntime.Managers.Battle;

/// <summary>Ties awaited work to the life of its owner and of the battle.</summary>
public static class BattleTasks
{
    /// <summary>Awaits the task, then cancels the caller if <paramref name="owner"/> was destroyed meanwhile.</summary>
    public static async Task WhileAlive(this Task task, Component owner)
    {
        await task;
        if (!owner.IsAlive())
        {
            throw new OperationCanceledException();
        }
    }

    /// <summary>
    /// Fetches a pooled object for the running battle. One that arrives after its owner or the battle has gone, or
    /// after the battle has ended, is destroyed and null is returned.
    /// </summary>
    public static async Task<T?> FetchForBattle<T>(this Component owner, string address)
        where T : PooledGameObject
    {
        var fetched = await ResourcePool.FetchAsync<T>(address);
        if (fetched.IsAlive() && owner.IsAlive() && BattleManager.IsRunning)
        {
            return fetched;
        }

        fetched.OrNull()?.Object.Destroy();
        return null;
    }
}
