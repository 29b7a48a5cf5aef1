using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

/// <summary>A product on sale and how often it has been bought since its last reset.</summary>
/// <param name="ShopProductPoolId">The pool entry drawn for the product; 0 when it has no pool.</param>
public record struct UserShopProduct(string Id, int ShopProductPoolId, int PurchaseCount, DateTime ModifiedTs)
{
    public UserShopProduct(string id)
        : this(id, DrawPoolEntry(id)?.Id ?? 0, 0, Clock.Now) { }

    public readonly bool NeedsReset() =>
        DShopProduct.GetDataById(Id) is { } product && product.ResetType.HasPassedSince(ModifiedTs);

    /// <summary>Forgets the purchases and keeps the drawn entry.</summary>
    public void Reset()
    {
        PurchaseCount = 0;
        ModifiedTs = Clock.Now;
    }

    private static ShopProductPoolData? DrawPoolEntry(string productId) =>
        DShopProduct.GetDataById(productId) switch
        {
            { ShopProductPoolGroupId: { Length: > 0 } pool } => DShopProductPool.GenerateRandomProductByPoolGroupId(
                pool
            ),
            { SequenceShopProductPoolGroupId: { Length: > 0 } pool } => DShopProductPool.GetProductBySequence(
                pool,
                0,
                out _
            ),
            _ => null,
        };
}
