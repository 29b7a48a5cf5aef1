using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

/// <summary>A shop and the local time at which it was last stocked.</summary>
public record struct UserShop(string Id, DateTime ModifiedTs)
{
    internal readonly IReadOnlyList<string> ProductIds => DShop.GetDataById(Id)?.ShopProductIds ?? [];

    public readonly bool NeedsReset() => DShop.GetDataById(Id) is { } shop && shop.ResetType.HasPassedSince(ModifiedTs);

    /// <summary>Stocks the shop anew: each of its products gets a fresh draw and no purchases.</summary>
    public void Reset(IDictionary<string, UserShopProduct> products)
    {
        ModifiedTs = Clock.Now;
        foreach (var productId in ProductIds)
            products[productId] = new UserShopProduct(productId);
    }
}
