/*
 * Keys each row by Id. CanBeBought and ResourceCost are independent columns, so a cost alone does
 * not mark a champion as buyable.
 */
namespace ProjectRuntime.Data;

/// <summary>How each champion is obtained.</summary>
public sealed class DUnlockChampion : KeyedTable<DUnlockChampion, string, UnlockChampionData>
{
    protected override string KeyOf(UnlockChampionData row) => row.Id;
}

public sealed record UnlockChampionData
{
    public string Id { get; init; } = "";
    public string CostDescription { get; init; } = "";
    public bool CanBeBought { get; init; }
    public string ResourceCost { get; init; } = "";
}
