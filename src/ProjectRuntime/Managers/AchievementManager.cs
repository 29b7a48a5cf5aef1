/*
 * Holds one record per quest id and moves it from Locked through InProgress and Completed to
 * Claimed. Credits raise the counts, and claiming a quest may open those that name it in UnlockBy.
 * TryUnlock and the credit methods write through Store, which announces the change but does not
 * save; their callers save once after a batch. Rewards are only returned, so whoever claims must
 * grant them.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

/// <summary>
/// The player's progress on every kind of quest: daily and weekly ones, achievements, guide quests, the seven-day
/// challenge and the battle pass. Game actions credit it; the quest panels claim from it.
/// </summary>
public sealed partial class AchievementManager
{
    private readonly OrderedDictionary<string, UserAchievement> _userAchievements = SavedCollection.Load<
        OrderedDictionary<string, UserAchievement>
    >(nameof(SettingsManager.UserAchievements));

    private AchievementManager()
    {
        // Drops saved records whose quest is no longer in the data, then opens what is due now.
        if (_userAchievements.RemoveWhere(id => DAchievements.GetDataById(id) is null))
            SaveAchievements();
        UnlockNewAchievements(Clock.UtcNow);
    }

    public event Action? OnAnyAchievementClaimableStatusChanged;
    public event Action<string>? OnUserAchievementChange;

    public static AchievementManager Instance => Runtime.Current.Held(() => new AchievementManager());

    /// <summary>A quest has a record once it is unlocked, or from the start if it takes credit while locked.</summary>
    public IReadOnlyDictionary<string, UserAchievement> UserAchievements => _userAchievements;

    public UserAchievement? GetUserAchievement(string achievementId) => _userAchievements.Find(achievementId);

    /// <summary>
    /// An empty UnlockBy means no prerequisite. A prerequisite that is completed but not yet
    /// claimed still keeps the quest shut.
    /// </summary>
    public bool IsPrerequisiteAchievementClaimed(AchievementData quest) =>
        quest.UnlockBy.Length == 0
        || GetUserAchievement(quest.UnlockBy)?.CurrentStatus == EnumAchievementStatus.Claimed;

    /// <summary>Opens the quests that are active at the given universal time and whose prerequisite is claimed.</summary>
    public void UnlockNewAchievements(DateTime utcTime)
    {
        var changed = false;
        foreach (var quest in DAchievements.GetAllData().Data)
            changed |= quest.IsActive(utcTime) && TryUnlock(quest);
        if (changed)
            SaveAchievements();
    }

    public bool ShouldShowRedDot(AchievementCategoryType category) =>
        GetClaimableQuests().Any(quest => quest.Category == category);

    public bool ShouldShowRedDot(AchievementCategoryType category, string subCategory) =>
        GetClaimableQuests().Any(quest => quest.Category == category && quest.SubCategory == subCategory);

    public bool ShouldShowRedDot(AchievementCategoryType category, string subCategory, ResetType resetType) =>
        GetClaimableQuests()
            .Any(quest =>
                quest.Category == category && quest.SubCategory == subCategory && quest.ResetType == resetType
            );

    /// <summary>Marks one quest claimed, in memory only. Screens use <see cref="ClaimAchievements"/>.</summary>
    public bool ClaimAchievement(string achievementId, out List<ResourceStruct> rewards)
    {
        rewards = [];
        // Only a Completed record passes; for a missing, unfinished or already claimed quest the
        // result is false and the rewards stay empty.
        if (GetUserAchievement(achievementId) is not { CurrentStatus: EnumAchievementStatus.Completed } record)
            return false;

        // Written directly rather than through Store, so no change event fires here;
        // ClaimAchievements raises it once the whole batch is marked.
        _userAchievements[achievementId] = record with { Status = EnumAchievementStatus.Claimed };
        rewards = ResourceStruct.ParseResourceString(DAchievements.GetDataById(achievementId)?.Reward);
        return true;
    }

    /// <summary>Claims those of the quests that are completed and returns their rewards, for the caller to grant.</summary>
    public List<ResourceStruct> ClaimAchievements(IEnumerable<string> achievementIds)
    {
        List<ResourceStruct> allRewards = [];
        List<string> claimedIds = [];
        // Copied first, because a lazy sequence over the records would otherwise be read while
        // ClaimAchievement writes to them.
        foreach (var id in achievementIds.ToList())
        {
            if (ClaimAchievement(id, out var rewards))
            {
                allRewards.AddRange(rewards);
                claimedIds.Add(id);
            }
        }
        if (claimedIds.Count == 0)
            return allRewards;

        claimedIds.ForEach(id => OnUserAchievementChange?.Invoke(id));
        // Runs before the unlocking, so a quest that gets its first record from these claims is
        // not credited for them. Unlocking in turn needs the claims marked, and the save comes
        // after both so that it covers them.
        CreditCategories(claimedIds);
        UnlockNewAchievements(Clock.UtcNow);
        SaveAchievements();
        OnAnyAchievementClaimableStatusChanged?.Invoke();
        return allRewards;
    }

    public void SaveAchievements() =>
        SettingsManager.Instance.SetWhenDue(nameof(SettingsManager.UserAchievements), AchievementsText);

    /// <summary>
    /// The backing field keeps one delegate for repeated saves. It serialises the records as they
    /// stand when it is invoked, not when the save was requested.
    /// </summary>
    private Func<string> AchievementsText => field ??= () => SavedCollection.ToJson(_userAchievements);

    /// <summary>
    /// Clears the saved text and the records, then lets UnlockNewAchievements build fresh ones,
    /// which also saves them if there are any.
    /// </summary>
    public void ResetAllUserAchievements()
    {
        SettingsManager.Instance.UserAchievements = "";
        _userAchievements.Clear();
        UnlockNewAchievements(Clock.UtcNow);
        OnAnyAchievementClaimableStatusChanged?.Invoke();
    }

    /// <summary>
    /// Returns true only if a record was created or left Locked, so repeated calls change nothing
    /// more.
    /// </summary>
    private bool TryUnlock(AchievementData quest)
    {
        var isOpen = IsPrerequisiteAchievementClaimed(quest);
        if (GetUserAchievement(quest.Id) is not { } record)
        {
            /// <summary>
            /// A shut quest gets a record only if it takes credit while locked; that record starts
            /// as Locked.
            /// </summary>
            if (!isOpen && !quest.GiveCreditWhenLocked)
                return false;
            record = new UserAchievement(
                quest.Id,
                isOpen ? EnumAchievementStatus.InProgress : EnumAchievementStatus.Locked
            );
        }
        else
        {
            if (!isOpen || record.CurrentStatus != EnumAchievementStatus.Locked)
                return false;
            record.CurrentStatus = EnumAchievementStatus.InProgress;
            // Credit gathered while locked may already meet the target: a quest locked at 5 of 5
            // goes to InProgress and straight on to Completed.
            CompleteIfTargetReached(ref record, quest);
        }

        Store(record);
        return true;
    }

    /// <summary>A locked quest keeps its capped count and completes when it unlocks.</summary>
    private static void CompleteIfTargetReached(ref UserAchievement record, AchievementData quest)
    {
        if (record.CurrentCount < quest.Count)
            return;

        record.CurrentCount = quest.Count;
        if (record.CurrentStatus == EnumAchievementStatus.InProgress)
            record.CurrentStatus = EnumAchievementStatus.Completed;
    }

    /// <summary>
    /// Groups the claims so that three from one category give a single credit of 3. Ids without
    /// data count as None and are left out.
    /// </summary>
    private void CreditCategories(List<string> claimedIds)
    {
        var claims = claimedIds.CountBy(id => DAchievements.GetDataById(id)?.Category ?? AchievementCategoryType.None);
        foreach (var (category, count) in claims.Where(claim => claim.Key != AchievementCategoryType.None))
            AddQuestCompleteCategoryCount(count, category);
    }

    private IEnumerable<AchievementData> GetClaimableQuests() =>
        _userAchievements
            .Values.Where(record => record.CurrentStatus == EnumAchievementStatus.Completed)
            .Select(record => DAchievements.GetDataById(record.AchievementId))
            .OfType<AchievementData>();

    /// <summary>
    /// Does not save; the caller does so after its loop.
    /// </summary>
    private void Store(UserAchievement record)
    {
        _userAchievements[record.AchievementId] = record;
        OnUserAchievementChange?.Invoke(record.AchievementId);
    }
}
