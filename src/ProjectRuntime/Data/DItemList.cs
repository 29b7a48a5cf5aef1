/*
 * Keys items by id and lists their ids, either all of them or the blueprints alone.
 */
namespace ProjectRuntime.Data;

/// <summary>Currencies, champion shards, blueprints and counters.</summary>
public sealed class DItemList : KeyedTable<DItemList, string, ItemListData>
{
    /// <summary>
    /// The id's prefix decides, and ItemType plays no part. The match is case-sensitive, so "BP_X"
    /// is taken and "bp_X" is not, and the ids come in row order.
    /// </summary>
    public static List<string> GetBlueprintIds() =>
        [.. Rows.Select(row => row.Id).Where(id => id.StartsWith("BP_", StringComparison.Ordinal))];

    public static List<string> GetAllItemIds() => [.. Index.Keys];

    protected override string KeyOf(ItemListData row) => row.Id;
}

public sealed record ItemListData
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public ItemType ItemType { get; init; }
    public string IconPath { get; init; } = "";
    public Rarity Rarity { get; init; }
}

public enum ItemType
{
    None = 0,
    Currency = 1,
    Shard = 2,
    Blueprint = 3,
    Tracking = 4,
}
