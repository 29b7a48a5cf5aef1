namespace ProjectRuntime.Data;

/// <summary>The ways of opening a gear chest.</summary>
public sealed class DGachaTable : KeyedTable<DGachaTable, string, GachaTableData>
{
    protected override string KeyOf(GachaTableData row) => row.Id;
}

public sealed record GachaTableData
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";

    /// <summary>The <see cref="DGachaRarity"/> group that chooses the pot of each draw.</summary>
    public string RarityTable { get; init; } = "";

    /// <summary>The <see cref="DGachaItem"/> group that holds the pots' prizes.</summary>
    public string GroupId { get; init; } = "";

    /// <summary>The pity rule; empty for none.</summary>
    public string GachaGuaranteeId { get; init; } = "";

    public string Cost { get; init; } = "";
    public int NumberOfDraws { get; init; }
}
