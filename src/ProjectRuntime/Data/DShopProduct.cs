using ProjectRuntime.Core.Solvane;

namespace ProjectRuntime.Data;

/// <summary>What the shops sell.</summary>
public sealed class DShopProduct : KeyedTable<DShopProduct, string, ShopProductData>
{
    protected override string KeyOf(ShopProductData row) => row.Id;
}

public sealed record ShopProductData
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public string Subtitle { get; init; } = "";

    /// <summary>Shown in place of the reward's own icon, unless empty.</summary>
    public string BigIconOverride { get; init; } = "";

    public string Cost { get; init; } = "";
    public string Reward { get; init; } = "";
    public int PurchaseLimit { get; init; }
    public ResetType ResetType { get; init; }

    /// <summary>Unless empty, the product's content is a random row of this pool.</summary>
    public string ShopProductPoolGroupId { get; init; } = "";

    /// <summary>Unless empty, the product's content moves through this pool as it is bought.</summary>
    public string SequenceShopProductPoolGroupId { get; init; } = "";
}
