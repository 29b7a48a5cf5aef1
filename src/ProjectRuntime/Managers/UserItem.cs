namespace ProjectRuntime.Managers;

/// <summary>A stack of one currency, shard, blueprint or other countable good.</summary>
public record struct UserItem(string ItemId, int Count = 0)
{
    /// <summary>The most of one good that a stack holds, far beyond what any play gathers.</summary>
    public const int MAX_COUNT = 1_000_000_000;
}
