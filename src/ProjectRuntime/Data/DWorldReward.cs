/*
 * Serves reward rows by their own Id, by condition across the worlds, or by world and condition
 * together. The last goes through an index built at its first use, while the search by condition
 * scans the rows at each call.
 */
namespace ProjectRuntime.Data;

/// <summary>Each world's milestone chests, idle income and first-clear reward.</summary>
public sealed class DWorldReward : KeyedTable<DWorldReward, string, WorldRewardData>
{
    /// <summary>
    /// The tuple key compares by content, so a pair made afresh for a lookup still finds its rows.
    /// </summary>
    private IReadOnlyDictionary<
        (string World, ClearCondition Condition),
        IReadOnlyList<WorldRewardData>
    > ByWorldAndCondition => field ??= Data.ListBy(row => (row.WorldId, row.Condition));

    public static List<WorldRewardData> GetDataByClearCondition(ClearCondition condition) =>
        [.. Rows.Where(row => row.Condition == condition)];

    /// <summary>
    /// A pair without rows gives an empty list, so callers can loop over the result without a null
    /// check.
    /// </summary>
    public static IReadOnlyList<WorldRewardData> GetDataByWorldAndCondition(string worldId, ClearCondition condition) =>
        GetAllData().ByWorldAndCondition.Find((worldId, condition)) ?? [];

    /// <summary>
    /// WorldId could not be the key, as one world can have several rows.
    /// </summary>
    protected override string KeyOf(WorldRewardData row) => row.Id;
}

public sealed record WorldRewardData
{
    public string Id { get; init; } = "";
    public string WorldId { get; init; } = "";
    public ClearCondition Condition { get; init; }

    /// <summary>For a milestone, the wave that must be reached.</summary>
    public int ConditionParam { get; init; }

    public string CloseChestImage { get; init; } = "";
    public string OpenChestImage { get; init; } = "";
    public string Rewards { get; init; } = "";
}

public enum ClearCondition
{
    ChapterMilestone = 0,
    IdleRewards = 1,
    FirstFullClear = 2,
}
