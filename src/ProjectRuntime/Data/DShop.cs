/*
 * Keys each shop by its Id. A shop holds only the ids of its products, so their rows have to be
 * looked up separately.
 */
using ProjectRuntime.Core.Solvane;

namespace ProjectRuntime.Data;

/// <summary>The shops, each with its products in display order.</summary>
public sealed class DShop : KeyedTable<DShop, string, ShopData>
{
    protected override string KeyOf(ShopData row) => row.Id;
}

public sealed record ShopData
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public IReadOnlyList<string> ShopProductIds { get; init; } = [];
    public ResetType ResetType { get; init; }
}
