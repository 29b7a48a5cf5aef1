/*
 * Counts the items the player owns and reports gains and spending to the achievements. AddItem and
 * ConsumeItem check the id and count, then replace the record through Commit, which schedules the
 * save and raises the event. The starting items are granted once, a frame after initialization,
 * under a flag in settings.
 */
using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

public sealed partial class UserSaveDataManager
{
    private readonly OrderedDictionary<string, UserItem> _userItems = LoadMap<string, UserItem>(
        nameof(Settings.UserItems)
    );

    public event Action<string>? OnUserItemModified;

    public IReadOnlyDictionary<string, UserItem> UserItems => _userItems;

    public UserItem? GetUserItem(string itemId) => _userItems.Find(itemId);

    public int GetUserItemCount(string itemId) => GetUserItem(itemId)?.Count ?? 0;

    public bool AddItem(string itemId, int count)
    {
        if (DItemList.GetDataById(itemId) is null)
            return Refuse($"Tried to add unknown item {itemId} ");
        if (count < 0)
            return Refuse($"Tried to add negative {count} items {itemId} ");
        if (count == 0)
            return true;

        // Adding as long keeps the sum from wrapping: 2,000,000,000 twice exceeds an int, but here
        // becomes 4,000,000,000 and is then cut to MAX_COUNT.
        Commit(new UserItem(itemId, (int)long.Min((long)GetUserItemCount(itemId) + count, UserItem.MAX_COUNT)));
        AchievementManager.Instance.AddCollectItemCount(count, itemId);
        return true;
    }

    /// <summary>
    /// An item without a record counts as 0 owned, so a known item passes only for a count of 0.
    /// </summary>
    public bool CanConsumeItem(string itemId, int count) =>
        DItemList.GetDataById(itemId) is not null && count >= 0 && GetUserItemCount(itemId) >= count;

    public bool ConsumeItem(string itemId, int count)
    {
        if (DItemList.GetDataById(itemId) is null)
            return Refuse($"Tried to consume unknown item {itemId} ");
        if (count < 0)
            return Refuse($"Tried to consume negative {count} items {itemId} ");
        if (count == 0)
            return true;
        var owned = GetUserItemCount(itemId);
        if (owned < count)
            return RefuseShortfall(itemId, count, owned);

        // Spending the last piece leaves a record with count 0 rather than removing it.
        Commit(new UserItem(itemId, owned - count));
        AchievementManager.Instance.AddSpendItemCount(count, itemId);
        return true;
    }

    public void ResetAllUserItems()
    {
        var formerIds = _userItems.Keys.ToList();
        Settings.UserItems = "";
        _userItems.Clear();
        // Raised before the starting items are considered, so handlers see a count of 0.
        RaiseForEach(OnUserItemModified, formerIds);
        InitUserItems();
    }

    private static void InitUserItems()
    {
        // The flag outlives a reset of the items, so they are given again only if something has
        // cleared it.
        if (!Settings.HasTriggeredGiveLoginItemsBefore)
            GrantStartingItemsAsync().Forget();
    }

    private static async Task GrantStartingItemsAsync()
    {
        // Rewards reach the profile through Instance, which is not set until the constructor has returned.
        await Wait.NextFrame();
        // Checked again after the wait, because another call may have granted the items during
        // that frame.
        if (Settings.HasTriggeredGiveLoginItemsBefore)
            return;

        ResourceStruct.MaterializeResources(ResourceStruct.ParseResourceString(DGlobals.GetGlobals().UserDefaultItems));
        // Set after the grant, so if the grant throws, a later start tries again.
        Settings.HasTriggeredGiveLoginItemsBefore = true;
    }

    private static bool RefuseShortfall(string id, int count, int owned) =>
        Refuse($"Tried to consume {count} {id} but the user only has {owned}");

    private void Commit(UserItem item)
    {
        _userItems[item.ItemId] = item;
        SaveItems();
        OnUserItemModified?.Invoke(item.ItemId);
    }

    /// <summary>
    /// Passes a function instead of finished text, so the JSON is built when Settings calls it and
    /// holds the counts of that moment.
    /// </summary>
    private void SaveItems() => Settings.SetWhenDue(nameof(Settings.UserItems), ItemsText);

    /// <summary>
    /// Created on first use and kept, so repeated saves hand over the same delegate.
    /// </summary>
    private Func<string> ItemsText => field ??= () => SavedCollection.ToJson(_userItems);
}
