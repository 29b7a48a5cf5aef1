namespace ProjectRuntime.Managers;

/// <summary>A stack of one currency, shard, blueprint or other countable good.</summary>
public record struct UserItem(string ItemId, int Count = 0);
