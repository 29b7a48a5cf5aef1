/*
 * Tracks which champions the player owns, with their level and promotion, and which one is
 * equipped. The map and the equipped id are separate settings, but SaveChampions writes both
 * together. Level, promotion and reset go through ChangeChampion, which swaps in a changed copy
 * and lets CommitChampion save and raise the event. InitUserChampions supplies the default
 * champions that are missing, and a full reset relies on it to rebuild the map.
 */
using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

public sealed partial class UserSaveDataManager
{
    private readonly OrderedDictionary<string, UserChampion> _userChampions = LoadMap<string, UserChampion>(
        nameof(Settings.UserChampions)
    );
    private string _equippedUserChampionId = Settings.EquippedUserChampionId;

    public event Action<string>? OnUserChampionModified;

    public IReadOnlyDictionary<string, UserChampion> UserChampions => _userChampions;

    public UserChampion? GetUserChampion(string championId) => _userChampions.Find(championId);

    public List<UserChampion> GetAllUserChampions() => [.. _userChampions.Values];

    public string GetEquippedUserChampionId() => _equippedUserChampionId;

    /// <summary>
    /// Stores the id as given and raises no event, so a caller that displays the equipped champion
    /// has to refresh itself.
    /// </summary>
    public void SetEquippedUserChampionId(string championId)
    {
        _equippedUserChampionId = championId;
        SaveChampions();
    }

    /// <summary>
    /// Reads the table by the equipped id; an id without a row gives 0 slots.
    /// </summary>
    public int GetNumberOfSubWeaponSlotsForEquippedChampion() =>
        DChampion.GetDataById(_equippedUserChampionId)?.NumberOfSubWeaponSlots ?? 0;

    /// <summary>Answers whether the player owns the champion afterwards; one already owned stays as it is.</summary>
    public bool AddUserChampion(string championId, int level = 1, int promotionLevel = 0)
    {
        if (_userChampions.ContainsKey(championId))
            return true;
        if (DChampion.GetDataById(championId) is null)
            return Refuse($"Champion Id {championId} does not exist");

        _userChampions[championId] = new UserChampion(championId, level, promotionLevel);
        CommitChampion(championId);
        // Passes the total owned, not an increment, so it has to follow the insertion to include
        // the new champion.
        AchievementManager.Instance.ReachUnlockChampionCount(_userChampions.Count);
        return true;
    }

    public bool RemoveChampion(string championId)
    {
        if (!_userChampions.Remove(championId))
            return false;

        // Handlers run after the removal, so GetUserChampion returns null for this id by then.
        CommitChampion(championId);
        return true;
    }

    /// <summary>
    /// The sum is capped at the table's highest level: level 48 plus 5 under a cap of 50 gives 50.
    /// </summary>
    public void LevelUpChampion(string championId, int levels) =>
        ChangeChampion(championId, champion =>
            champion with
            {
                Level = int.Min(champion.Level + levels, DChampionUpgCost.GetMaxChampionLevel()),
            }
        );

    public void PromoteChampion(string championId, int amount)
    {
        var cap = DChampionPromotionCost.GetMaxChampionPromotionLevel();
        ChangeChampion(championId, champion =>
            champion with
            {
                PromotionLevel = int.Min(champion.PromotionLevel + amount, cap),
            }
        );
    }

    /// <summary>Back to level 1; the promotion stays.</summary>
    public void ResetChampion(string championId) => ChangeChampion(championId, champion => champion with { Level = 1 });

    public void ResetAllUserChampions()
    {
        // Taken before the map is cleared. Default champions are left out because
        // InitUserChampions announces them itself when it adds them again.
        var lostIds = _userChampions.Keys.Except(DGlobals.GetGlobals().UserDefaultChampions).ToList();
        Settings.UserChampions = "";
        _userChampions.Clear();
        InitUserChampions();
        RaiseForEach(OnUserChampionModified, lostIds);
    }

    private void InitUserChampions()
    {
        var globals = DGlobals.GetGlobals();
        // The list must be fixed before the loop: a lazy query run again afterwards would find
        // nothing missing, and the check below would skip the save.
        var missingIds = globals.UserDefaultChampions.Except(_userChampions.Keys).ToList();
        foreach (var championId in missingIds)
        {
            _userChampions[championId] = new UserChampion(championId);
            OnUserChampionModified?.Invoke(championId);
        }
        if (missingIds.Count > 0)
            SetEquippedUserChampionId(globals.DefaultEquippedChampion);
    }

    /// <summary>
    /// Replaces an owned champion's record with the result of the function. For one that is not
    /// owned it logs an error and neither saves nor raises the event.
    /// </summary>
    private void ChangeChampion(string championId, Func<UserChampion, UserChampion> change)
    {
        if (GetUserChampion(championId) is not { } champion)
        {
            Log.Error($"Champion {championId} is not owned");
            return;
        }

        _userChampions[championId] = change(champion);
        CommitChampion(championId);
    }

    private void CommitChampion(string championId)
    {
        SaveChampions();
        OnUserChampionModified?.Invoke(championId);
    }

    private void SaveChampions()
    {
        Settings.UserChampions = SavedCollection.ToJson(_userChampions);
        Settings.EquippedUserChampionId = _equippedUserChampionId;
    }
}
