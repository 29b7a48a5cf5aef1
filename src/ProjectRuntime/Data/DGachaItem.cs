namespace ProjectRuntime.Data;

/// <summary>The prizes of each pot, with their draw weights.</summary>
public sealed class DGachaItem : DataTable<DGachaItem, GachaItemData>
{
    private IReadOnlyDictionary<(string Group, string Pot), IReadOnlyList<GachaItemData>> ByPot =>
        field ??= Data.ListBy(row => (row.GroupId, row.PotId));

    public static IReadOnlyList<GachaItemData> GetDataByGroupAndPot(string groupId, string potId) =>
        GetAllData().ByPot.Find((groupId, potId)) ?? [];
}

public sealed record GachaItemData
{
    public string GroupId { get; init; } = "";
    public string PotId { get; init; } = "";

    /// <summary>The gear of which a draw grants one piece.</summary>
    public string ItemId { get; init; } = "";

    public string ItemName { get; init; } = "";
    public string Quantity { get; init; } = "";
    public int Weight { get; init; }
}
