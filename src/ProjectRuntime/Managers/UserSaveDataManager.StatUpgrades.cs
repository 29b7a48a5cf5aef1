/*
 * Stores the level of each permanent stat and turns it into a value through the DStatUpgrade
 * table. Level n uses row n - 1, so the number of rows is also the highest level.
 * LevelUpStatUpgrade checks the limit, stores a changed copy of the record, saves the map and then
 * raises the event. InitUserStatUpgrades fills the map only when it is empty.
 */
using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

public sealed partial class UserSaveDataManager
{
    private readonly OrderedDictionary<StatUpgradeType, UserStatUpgrade> _userStatUpgrades = LoadMap<
        StatUpgradeType,
        UserStatUpgrade
    >(nameof(Settings.UserStatUpgrades));

    public event Action<StatUpgradeType>? OnUserStatUpgradeModified;

    public IReadOnlyDictionary<StatUpgradeType, UserStatUpgrade> UserStatUpgrades => _userStatUpgrades;

    public UserStatUpgrade? GetUserStatUpgrade(StatUpgradeType type) => _userStatUpgrades.Find(type);

    /// <summary>The stat's level, or -1 when the player has none.</summary>
    public int GetStatUpgradeLevel(StatUpgradeType type) => RequireStatUpgrade(type)?.Level ?? -1;

    /// <summary>The table's value for the player's level, be it an amount or a percentage.</summary>
    public float GetStatFromStatUpgrade(StatUpgradeType type)
    {
        var levels = DStatUpgrade.GetDataById(type);
        // A saved level above the table uses the last row: level 12 with 10 rows reads the tenth.
        // A missing stat gives -1 and an empty table 0, and both end as a value of 0.
        var level = int.Min(GetStatUpgradeLevel(type), levels.Count);
        return level >= 1 ? levels[level - 1].StatValue : 0;
    }

    public bool AddUserStatUpgrade(StatUpgradeType type, int level)
    {
        if (!_userStatUpgrades.TryAdd(type, new UserStatUpgrade(type, level)))
            return Refuse($"Tried to add user stat upgrade of type {type} but already exists.");

        SaveStatUpgrades();
        return true;
    }

    public bool LevelUpStatUpgrade(StatUpgradeType type, int increase)
    {
        if (RequireStatUpgrade(type) is not { } upgrade)
            return false;
        var maxLevel = DStatUpgrade.GetDataById(type).Count;
        // Subtracting avoids an overflow with a huge increase. With 10 rows and level 8, an
        // increase of 2 passes and 3 is refused.
        if (increase > maxLevel - upgrade.Level)
            return Refuse($"Stat Upgrade {type} final level is over {maxLevel}");

        _userStatUpgrades[type] = upgrade with { Level = upgrade.Level + increase };
        SaveStatUpgrades();
        OnUserStatUpgradeModified?.Invoke(type);
        return true;
    }

    public void ResetAllStatUpgrades()
    {
        // The map must be empty before InitUserStatUpgrades, which would otherwise leave the old
        // levels in place.
        _userStatUpgrades.Clear();
        InitUserStatUpgrades();
        RaiseForEach(OnUserStatUpgradeModified, _userStatUpgrades.Keys);
    }

    private void InitUserStatUpgrades()
    {
        if (_userStatUpgrades.Count > 0)
            return;

        // Stats start at level 1, so the first table row applies from the beginning.
        foreach (var type in Enum.GetValues<StatUpgradeType>().Where(type => type != StatUpgradeType.NONE))
            _userStatUpgrades[type] = new UserStatUpgrade(type, 1);
        SaveStatUpgrades();
    }

    private UserStatUpgrade? RequireStatUpgrade(StatUpgradeType type)
    {
        var upgrade = GetUserStatUpgrade(type);
        if (upgrade is null)
            Log.Error($"No data found for user stat upgrade {type}");
        return upgrade;
    }

    private void SaveStatUpgrades() => Settings.UserStatUpgrades = SavedCollection.ToJson(_userStatUpgrades);
}
