/*
 * Finds the look of a rarity by scanning the rows in authored order, so the first match wins and a
 * rarity without a row gives null.
 */
namespace ProjectRuntime.Data;

/// <summary>The look of each rarity.</summary>
public sealed class DRarityAsset : DataTable<DRarityAsset, RarityAssetData>
{
    public static RarityAssetData? GetDataByRarity(Rarity rarity) => Rows.FirstOrDefault(row => row.Rarity == rarity);
}

public sealed record RarityAssetData
{
    public string Id { get; init; } = "";
    public Rarity Rarity { get; init; }
    public string RarityFramePath { get; init; } = "";
    public string RarityButtonPath { get; init; } = "";
    public Color RarityTextColor { get; init; }
    public string RarityDescription { get; init; } = "";
}
