using ProjectRuntime.Data;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>What a product sells just now: its own row, the pool row drawn for it, or the current step of its sequence.</summary>
public sealed record ShopOffer
{
    public const string ANALYTICS_POOL_PREFIX = "SHOP_PRODUCT_POOL_ID_";

    private ShopOffer() { }

    /// <summary>Tells offers apart, and names the placement of an ad.</summary>
    public required string TrackingId { get; init; }
    public required string Name { get; init; }
    public required string Subtitle { get; init; }
    public required string BigIconOverride { get; init; }
    public required IReadOnlyList<ResourceStruct> Cost { get; init; }
    public required IReadOnlyList<ResourceStruct> Reward { get; init; }

    /// <summary>Below 0 for none.</summary>
    public required int PurchaseLimit { get; init; }
    public required int Remaining { get; init; }

    public bool IsLimited => PurchaseLimit >= 0;
    public bool IsAvailable => !IsLimited || Remaining > 0;
    public bool IsAffordable => ResourceStruct.CanConsumeResources(Cost);

    /// <summary>A cost in energy stands for an ad, and the energy for the number that may be watched.</summary>
    public bool IsAd => Cost is [{ ResourceType: EnumResourceType.ENERGY }, ..];

    /// <summary>Free, or for an ad.</summary>
    public bool CostsNoItems => Cost.Count == 0 || IsAd;

    /// <summary>Null when the product's pool no longer holds the saved row; the next restock draws another.</summary>
    public static ShopOffer? Of(ShopProductData product)
    {
        var saved = UserSaveDataManager.Instance.GetUserShopProduct(product.Id) ?? default;
        if (product.ShopProductPoolGroupId.Length > 0)
        {
            var drawn = DShopProductPool.GetShopProductPoolDataByID(saved.ShopProductPoolId);
            return drawn is null ? null : FromPool(drawn, drawn.PurchaseLimit - saved.PurchaseCount);
        }
        if (product.SequenceShopProductPoolGroupId.Length > 0)
        {
            var step = DShopProductPool.GetProductBySequence(
                product.SequenceShopProductPoolGroupId,
                saved.PurchaseCount,
                out var remaining
            );
            return step is null ? null : FromPool(step, remaining);
        }
        return new()
        {
            TrackingId = product.Id,
            Name = product.Name,
            Subtitle = product.Subtitle,
            BigIconOverride = product.BigIconOverride,
            Cost = ResourceStruct.ParseResourceString(product.Cost),
            Reward = ResourceStruct.ParseResourceString(product.Reward),
            PurchaseLimit = product.PurchaseLimit,
            Remaining = product.PurchaseLimit - saved.PurchaseCount,
        };
    }

    private static ShopOffer FromPool(ShopProductPoolData row, int remaining) =>
        new()
        {
            TrackingId = ANALYTICS_POOL_PREFIX + row.Id,
            Name = row.Name,
            Subtitle = row.SubTitle,
            BigIconOverride = row.BigIconOverride,
            Cost = ResourceStruct.ParseResourceString(row.Cost),
            Reward = ResourceStruct.ParseResourceString(row.Reward),
            PurchaseLimit = row.PurchaseLimit,
            Remaining = remaining,
        };
}
