/*
 * Tracks the player's shops and how often each product was bought, in two maps that have to stay
 * in step. A shop whose period has passed is restocked whole; otherwise its products are refreshed
 * one by one. InitUserShop drops entries that the tables no longer hold, then opens or refreshes
 * each shop in the table. Batch callers skip the saving and callbacks of
 * CheckAndRefreshShopIfNeeded and do both once at the end.
 */
using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

public sealed partial class UserSaveDataManager
{
    private readonly OrderedDictionary<string, UserShopProduct> _userShopProducts = LoadMap<string, UserShopProduct>(
        nameof(Settings.UserShopProducts)
    );
    private readonly OrderedDictionary<string, UserShop> _userShops = LoadMap<string, UserShop>(
        nameof(Settings.UserShops)
    );

    public event Action<string>? OnUserShopModified;
    public event Action<string>? OnUserShopProductModified;

    public IReadOnlyDictionary<string, UserShop> UserShops => _userShops;

    /// <summary>The products of every shop, by product id.</summary>
    public IReadOnlyDictionary<string, UserShopProduct> UserDailyGoods => _userShopProducts;

    public UserShop? GetUserShop(string shopId) => _userShops.Find(shopId);

    public UserShopProduct? GetUserShopProduct(string productId) => _userShopProducts.Find(productId);

    /// <summary>
    /// A product without a record is logged as an error and counts as 0 purchases.
    /// </summary>
    public int GetShopProductPurchaseCount(string productId) => RequireProduct(productId)?.PurchaseCount ?? 0;

    /// <summary>Only counts the purchase; the limit, the price and the reward are the caller's business.</summary>
    public void BuyShopProduct(string productId, int count)
    {
        if (RequireProduct(productId) is not { } product)
            return;

        _userShopProducts[productId] = product with { PurchaseCount = product.PurchaseCount + count };
        SaveGoods();
        OnUserShopProductModified?.Invoke(productId);
    }

    /// <summary>Restocks the shop if its period has passed, or else those of its products whose own period has.</summary>
    /// <returns>Whether anything changed.</returns>
    public bool CheckAndRefreshShopIfNeeded(string shopId, bool skipSaving = false, bool skipCallbacks = false)
    {
        if (GetUserShop(shopId) is not { } shop)
            return false;

        List<string> refreshedProducts = [];
        if (shop.NeedsReset())
        {
            Restock(shopId);
        }
        else
        {
            // The filter itself refreshes the products, so it must be run exactly once; a second
            // pass would find them fresh and return none.
            refreshedProducts.AddRange(shop.ProductIds.Where(RefreshProductIfNeeded));
            if (refreshedProducts.Count == 0)
                return false;
        }

        if (!skipSaving)
            SaveShopsAndGoods();
        if (!skipCallbacks)
        {
            // After a full restock the product list is empty and only this event is raised, so its
            // handlers must reread the products too.
            OnUserShopModified?.Invoke(shopId);
            RaiseForEach(OnUserShopProductModified, refreshedProducts);
        }
        return true;
    }

    public void Deduct1DayForAllShops()
    {
        // All products move back before any shop is checked, because that check also tests the
        // products' periods. Shifting them later would also age the ones just refreshed. ToList
        // gives a snapshot, as the loop writes to the map it walks.
        foreach (var (id, product) in _userShopProducts.ToList())
            _userShopProducts[id] = product with { ModifiedTs = product.ModifiedTs.AddDays(-1) };
        foreach (var (id, shop) in _userShops.ToList())
        {
            _userShops[id] = shop with { ModifiedTs = shop.ModifiedTs.AddDays(-1) };
            CheckAndRefreshShopIfNeeded(id, skipSaving: true, skipCallbacks: true);
        }

        // One write covers both maps, as the checks above were told not to save.
        SaveShopsAndGoods();
        RaiseForEach(OnUserShopModified, _userShops.Keys);
        RaiseForEach(OnUserShopProductModified, _userShopProducts.Keys);
    }

    public void ResetAllUserShops()
    {
        _userShops.Clear();
        _userShopProducts.Clear();
        // With both maps empty, each shop in the table is opened anew, and InitUserShop then saves
        // and announces them.
        InitUserShop();
    }

    private void InitUserShop()
    {
        var removedAny = _userShops.RemoveWhere(id => DShop.GetDataById(id) is null);
        // The |= operator makes this removal run even when shops were already removed.
        removedAny |= _userShopProducts.RemoveWhere(id => DShopProduct.GetDataById(id) is null);

        // The filter opens or refreshes each shop as it runs; ToList makes that happen once,
        // before the save and the events below.
        var changedShops = DShop.GetAllData().Data.Select(row => row.Id).Where(OpenOrRefreshShop).ToList();
        if (removedAny || changedShops.Count > 0)
            SaveShopsAndGoods();
        RaiseForEach(OnUserShopModified, changedShops);
    }

    private bool OpenOrRefreshShop(string shopId)
    {
        if (_userShops.ContainsKey(shopId))
            return CheckAndRefreshShopIfNeeded(shopId, skipSaving: true, skipCallbacks: true);

        Restock(shopId);
        return true;
    }

    /// <summary>
    /// Starts a new period from the current time and drops the old shop record. Reset is handed the
    /// map of all products, so callers save both maps afterwards, not only the shops.
    /// </summary>
    private void Restock(string shopId)
    {
        var shop = new UserShop(shopId, Clock.Now);
        shop.Reset(_userShopProducts);
        _userShops[shopId] = shop;
    }

    /// <summary>
    /// A product that the shop lists but that has no record yet gets one and counts as refreshed.
    /// Saving and events are left to the caller.
    /// </summary>
    private bool RefreshProductIfNeeded(string productId)
    {
        if (GetUserShopProduct(productId) is not { } product)
            product = new UserShopProduct(productId);
        else if (product.NeedsReset())
            product.Reset();
        else
            return false;

        _userShopProducts[productId] = product;
        return true;
    }

    private UserShopProduct? RequireProduct(string productId)
    {
        var product = GetUserShopProduct(productId);
        if (product is null)
            Log.Error($"Error! No saved goods in {productId}! Potential logic error!");
        return product;
    }

    private void SaveShopsAndGoods()
    {
        SaveShop();
        SaveGoods();
    }

    private void SaveShop() => Settings.UserShops = SavedCollection.ToJson(_userShops);

    private void SaveGoods() => Settings.UserShopProducts = SavedCollection.ToJson(_userShopProducts);
}
