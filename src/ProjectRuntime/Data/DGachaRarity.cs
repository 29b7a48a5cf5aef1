/*
 * Groups the pot rows by gacha, so that a draw can weigh one group's pots against each other.
 */
namespace ProjectRuntime.Data;

/// <summary>The pots of each gacha, with their draw weights.</summary>
public sealed class DGachaRarity : DataTable<DGachaRarity, GachaRarityData>
{
    private IReadOnlyDictionary<string, IReadOnlyList<GachaRarityData>> ByGroup =>
        field ??= Data.ListBy(row => row.GroupId);

    /// <summary>
    /// An unknown group gives an empty list, not null, so callers can loop without a check.
    /// </summary>
    public static IReadOnlyList<GachaRarityData> GetDataById(string? groupId) =>
        GetAllData().ByGroup.Find(groupId) ?? [];
}

public sealed record GachaRarityData
{
    public string GroupId { get; init; } = "";
    public string GachaName { get; init; } = "";
    public string Pot { get; init; } = "";
    public int Rate { get; init; }
}
