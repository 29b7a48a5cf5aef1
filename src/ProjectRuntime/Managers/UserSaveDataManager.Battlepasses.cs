/*
 * Holds the player's battle pass records in a map loaded from settings and written back whole as
 * JSON after a change. Score is not stored here: it is the current count of the achievement that
 * the pass names, compared with the score each level requires. Queries and claims begin at
 * FindActivePass, which pairs the table row with the player's record. Single changes end in
 * Commit, which stores, saves and then raises the event, while InitializeActiveBattlepasses adds
 * many records with one write.
 */
using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

// Claims are recorded here and their rewards returned; the caller grants them. A pass that is unknown, hidden or
// out of season is refused without a log.
public sealed partial class UserSaveDataManager
{
    /// <summary>
    /// The codes are negative so that they cannot be mistaken for a count, where 0 means that the
    /// last level is reached but no repeat is earned yet.
    /// </summary>
    public const int RepeatingRewardsNotReached = -1;
    public const int RepeatingRewardsNotOffered = -2;
    public const int RepeatingRewardsPassInactive = -3;

    private readonly OrderedDictionary<string, UserBattlepass> _userBattlepasses = LoadMap<string, UserBattlepass>(
        nameof(Settings.UserBattlepasses)
    );

    public event Action<string>? OnUserBattlepassModified;

    public IReadOnlyDictionary<string, UserBattlepass> UserBattlepasses => _userBattlepasses;

    public UserBattlepass? GetUserBattlepass(string passId) => _userBattlepasses.Find(passId);

    /// <summary>Gives the player a record of every pass that is in season at the given universal time.</summary>
    public void InitializeActiveBattlepasses(DateTime utcTime)
    {
        List<string> newIds = [];
        foreach (var pass in DBattlepass.GetAllData().Data)
        {
            // TryAdd leaves an existing record alone, so its claims and purchase survive repeated
            // calls, and only new ids are saved and announced.
            if (pass.IsActive(utcTime) && _userBattlepasses.TryAdd(pass.Id, new UserBattlepass(pass.Id)))
                newIds.Add(pass.Id);
        }
        if (newIds.Count > 0)
            SaveBattlepasses();
        RaiseForEach(OnUserBattlepassModified, newIds);
    }

    /// <inheritdoc cref="InitializeActiveBattlepasses"/>
    public void InitUserBattlepass(DateTime utcTime) => InitializeActiveBattlepasses(utcTime);

    public bool MarkBattlepassAsPurchased(string passId)
    {
        if (FindActivePass(passId) is not var (_, record))
            return false;

        // The flag is set whatever the type of the pass; HasPaidTrack also asks for the PAID type
        // before paid rewards open.
        Commit(record with { Paid = true });
        return true;
    }

    /// <summary>Lists the reached levels whose rewards are unclaimed, lowest score first.</summary>
    public bool GetBattlepassClaimableIDs(string passId, out List<int> freeIds, out List<int> paidIds)
    {
        (freeIds, paidIds) = ([], []);
        // The lists are assigned before this check, so a refused call still hands back two empty
        // lists.
        if (FindActivePass(passId) is not var (pass, record))
            return false;

        var score = GetScore(pass);
        var reached = GetLevels(pass)
            .Where(level => level.ScoreRequired <= score)
            .Select(level => level.LevelId)
            .ToList();
        // With levels 1, 2 and 3 at scores 100, 200 and 300, a score of 250 reaches 1 and 2; if
        // free level 1 is claimed, only 2 is listed.
        freeIds.AddRange(reached.Except(record.FreeRewardsClaimed));
        // Paid claims are recorded apart from free ones, so a later purchase also opens the levels
        // reached before it.
        if (HasPaidTrack(pass, record))
            paidIds.AddRange(reached.Except(record.PaidRewardsClaimed));
        return true;
    }

    /// <summary>Does not look at the score: pass the ids from <see cref="GetBattlepassClaimableIDs"/>.</summary>
    public List<ResourceStruct>? ClaimBattlepassRewards(
        string passId,
        IEnumerable<int> freeIds,
        IEnumerable<int> paidIds
    )
    {
        // Null means refused; an empty list means that the pass is active but nothing was left to
        // claim.
        if (FindActivePass(passId) is not var (pass, record))
            return null;

        List<ResourceStruct> rewards = [];
        record.FreeRewardsClaimed = Claim(freeIds, record.FreeRewardsClaimed, level => level.FreeReward);
        // Without the paid track the paid ids are ignored and stay unclaimed.
        if (HasPaidTrack(pass, record))
            record.PaidRewardsClaimed = Claim(paidIds, record.PaidRewardsClaimed, level => level.PaidReward);
        Commit(record);
        return rewards;

        List<int> Claim(
            IEnumerable<int> levelIds,
            IReadOnlyList<int> claimed,
            Func<BattlepassLevelData, string> rewardOf
        )
        {
            // Except drops claimed and repeated ids, and OfType drops ids without a table row, so
            // these neither pay nor get recorded. Claimed [1] with ids [1, 2, 2, 99], where 99 has
            // no row, pays level 2 once and gives [1, 2].
            var levels = levelIds
                .Except(claimed)
                .Select(id => DBattlepassLevel.GetDataById(passId, id))
                .OfType<BattlepassLevelData>()
                .ToList();
            rewards.AddRange(levels.SelectMany(level => ResourceStruct.ParseResourceString(rewardOf(level))));
            return [.. claimed, .. levels.Select(level => level.LevelId)];
        }
    }

    /// <summary>
    /// The rewards earned beyond the last level, claimed or not; or one of the negative RepeatingRewards codes.
    /// </summary>
    public int GetBattlepassRepeatingRewardsCount(string passId)
    {
        if (FindActivePass(passId) is not var (pass, _))
            return RepeatingRewardsPassInactive;
        // This must come before the division below, which would fail on zero.
        if (pass.RepeatingScoreRequired <= 0)
            return RepeatingRewardsNotOffered;

        // With the last level at 1000 and a repeat every 200, a score of 1450 leaves 450 and earns
        // 2. A score of 900 leaves -100, which needs its own check because -100 / 200 would round
        // to 0.
        var surplus = GetScore(pass) - GetLevels(pass).Select(level => level.ScoreRequired).LastOrDefault();
        return surplus < 0 ? RepeatingRewardsNotReached : int.CreateSaturating(surplus / pass.RepeatingScoreRequired);
    }

    public List<ResourceStruct>? ClaimBattlepassRepeatingRewards(string passId)
    {
        if (FindActivePass(passId) is not var (pass, record))
            return null;

        var earned = GetBattlepassRepeatingRewardsCount(passId);
        // A negative code from the count also ends in the empty list, since subtracting the claims
        // keeps it below zero. With 5 earned and 3 claimed, 2 are paid and the record moves to 5.
        var unclaimed = earned - record.RepeatingRewardsClaimed;
        if (unclaimed <= 0)
            return [];

        Commit(record with { RepeatingRewardsClaimed = earned });
        return ResourceStruct.MultiplyResources(ResourceStruct.ParseResourceString(pass.RepeatingReward), unclaimed);
    }

    public void ResetAllUserBattlepasses()
    {
        var formerIds = _userBattlepasses.Keys.ToList();
        // InitializeActiveBattlepasses saves only when it adds a record, so the stored text is
        // cleared here for the case that no pass is in season.
        Settings.UserBattlepasses = "";
        _userBattlepasses.Clear();
        InitializeActiveBattlepasses(Clock.UtcNow);
        // Passes that were created again have already been announced, so only those that are gone
        // remain.
        RaiseForEach(OnUserBattlepassModified, formerIds.Except(_userBattlepasses.Keys));
    }

    /// <summary>A season that began while the game was running has no record yet, and counts as untouched.</summary>
    private (BattlepassData Pass, UserBattlepass Record)? FindActivePass(string passId) =>
        DBattlepass.GetDataById(passId) is { } pass && pass.IsActive()
            ? (pass, GetUserBattlepass(passId) ?? new UserBattlepass(passId))
            : null;

    private static bool HasPaidTrack(BattlepassData pass, UserBattlepass record) =>
        record.Paid && pass.BattlepassType == EnumBattlepassType.PAID;

    private static IEnumerable<BattlepassLevelData> GetLevels(BattlepassData pass) =>
        DBattlepassLevel.GetSortedListDataById(pass.Id) ?? [];

    private static long GetScore(BattlepassData pass) =>
        AchievementManager.Instance.GetUserAchievement(pass.ScoreAchievementId)?.CurrentCount ?? 0;

    /// <summary>
    /// Saving comes before the event, so handlers find the new record both in the map and in
    /// settings.
    /// </summary>
    private void Commit(UserBattlepass record)
    {
        _userBattlepasses[record.BattlepassId] = record;
        SaveBattlepasses();
        OnUserBattlepassModified?.Invoke(record.BattlepassId);
    }

    private void SaveBattlepasses() => Settings.UserBattlepasses = SavedCollection.ToJson(_userBattlepasses);
}
