namespace ProjectRuntime.Managers;

/// <summary>
/// Everything the player owns and has achieved. Each change is stored, saved at once and then announced by its
/// collection's event. A bad request is logged and changes nothing.
/// </summary>
public sealed partial class UserSaveDataManager
{
    /// <summary>The collections have loaded in their initialisers; this adds what a new player or a new table row needs.</summary>
    private UserSaveDataManager()
    {
        KeepSavedValuesInRange();
        InitUserChampions();
        InitUserEnergies();
        InitUserItems();
        InitUserGachas();
        InitUserSlots();
        InitUserGears();
        InitUserTalents();
        InitUserShop();
        InitializeActiveBattlepasses(Clock.UtcNow);
        InitUserStatUpgrades();
    }

    public static UserSaveDataManager Instance => Runtime.Current.Held(() => new UserSaveDataManager());

    private static SettingsManager Settings => SettingsManager.Instance;

    private static OrderedDictionary<TKey, TRecord> LoadMap<TKey, TRecord>(string key)
        where TKey : notnull => SavedCollection.Load<OrderedDictionary<TKey, TRecord>>(key);

    private static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }

    /// <summary>Takes the keys first, since a subscriber may change the collection that they come from.</summary>
    private static void RaiseForEach<TKey>(Action<TKey>? modified, IEnumerable<TKey> keys)
    {
        foreach (var key in keys.ToList())
            modified?.Invoke(key);
    }
}
