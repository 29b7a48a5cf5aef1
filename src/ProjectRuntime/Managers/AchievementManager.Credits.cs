/*
 * Turns game events into quest progress. The public Add and Reach methods pick a quest type and go
 * through GenericAddCredit, or its variant for a required item or category, to Credit. Credit
 * updates the record of each matching active quest and saves once after the loop. Whether a number
 * is added or treated as a value reached depends on GetCreditType, not on the name of the method
 * called.
 */
using ProjectRuntime.Data;
using static ProjectRuntime.Data.AchievementQuestType;

namespace ProjectRuntime.Managers;

public sealed partial class AchievementManager
{
    public enum EnumAchievementCreditType
    {
        /// <summary>The credit is added to the count.</summary>
        AddCount = 1,

        /// <summary>The credit is a value reached; the count becomes it when it is higher.</summary>
        AddReach = 2,
    }

    public void AddLoginCount(long count) => GenericAddCredit(LOGIN_COUNT, count);

    public void AddWorldChallengeCount(long count) => GenericAddCredit(WORLD_CHALLENGE, count);

    public void AddUpgradeGearCount(long count) => GenericAddCredit(UPGRADE_GEAR, count);

    public void AddGearSummonCount(long count) => GenericAddCredit(GEAR_SUMMON, count);

    public void AddRaidCount(long count) => GenericAddCredit(RAID_COUNT, count);

    public void AddBuyStamina(long count) => GenericAddCredit(BUY_STAMINA, count);

    public void AddKillCount(long count) => GenericAddCredit(KILL_COUNT, count);

    public void AddKillBossCount(long count) => GenericAddCredit(KILL_BOSS_COUNT, count);

    public void AddLevelUpCarCount(long count) => GenericAddCredit(LEVEL_UP_CAR, count);

    public void AddUnlockTalentCount(long count) => GenericAddCredit(UNLOCK_TALENT_COUNT, count);

    public void AddIdleRewardsCollectCount(long count) => GenericAddCredit(IDLE_COLLECT_COUNT, count);

    public void AddWorldHazardChallengeCount(long count) => GenericAddCredit(WORLD_HAZARD_CHALLENGE, count);

    public void AddWatchAdCount(long count) => GenericAddCredit(WATCH_AD, count);

    public void AddBuyItemDailyShopCount(long count) => GenericAddCredit(BUY_ITEM_DAILY_SHOP, count);

    public void ReachUnlockChampionCount(long count) => GenericAddCredit(UNLOCK_CHAMPION_COUNT, count);

    public void ReachEpicGearEquippedCount(long count) => GenericAddCredit(EQUIP_EPIC_GEAR, count);

    /// <summary>
    /// Takes the number of the world, not an amount: with 5 recorded, passing 3 changes nothing.
    /// </summary>
    public void ReachWorldComplete(long worldNumber) => GenericAddCredit(WORLD_COMPLETE, worldNumber);

    public void AddCollectItemCount(long count, string itemId) =>
        GenericAddCreditWithReqData(COLLECT_ITEM, count, itemId);

    public void AddSpendItemCount(long count, string itemId) => GenericAddCreditWithReqData(SPEND_ITEM, count, itemId);

    /// <summary>
    /// The category's enum name is compared with the quest's ReqData, so renaming an enum member
    /// stops its quests from matching.
    /// </summary>
    public void AddQuestCompleteCategoryCount(long count, AchievementCategoryType category) =>
        GenericAddCreditWithReqData(QUEST_COMPLETE_CATEGORY, count, category.ToString());

    public void GenericAddCredit(AchievementQuestType questType, long count)
    {
        // A negative count is logged and dropped, while zero goes on to Credit, which ignores it
        // silently.
        if (count < 0)
            Log.Error($"Tried to give negative credit for questType={questType} count={count}");
        else
            Credit(questType, count, reqData: null);
    }

    /// <summary>Credits only the quests that ask for this item id or category name.</summary>
    public void GenericAddCreditWithReqData(AchievementQuestType questType, long count, string reqData)
    {
        if (count < 0)
            Log.Error($"Tried to give negative credit for questType={questType} count={count} reqData={reqData}");
        else
            Credit(questType, count, reqData);
    }

    /// <summary>
    /// A quest type whose credit is a current total or level belongs in this list; left out, its
    /// values would be summed.
    /// </summary>
    private static EnumAchievementCreditType GetCreditType(AchievementQuestType questType) =>
        questType is UNLOCK_CHAMPION_COUNT or WORLD_COMPLETE or EQUIP_EPIC_GEAR
            ? EnumAchievementCreditType.AddReach
            : EnumAchievementCreditType.AddCount;

    /// <summary>
    /// A null reqData means no filter: quests of the type are credited whatever their own ReqData
    /// says.
    /// </summary>
    private void Credit(AchievementQuestType questType, long count, string? reqData)
    {
        if (count == 0 || questType == None)
            return;

        var isReach = GetCreditType(questType) == EnumAchievementCreditType.AddReach;
        var now = Clock.UtcNow;
        var changed = false;
        // A quest without a record is passed over, as it is locked and takes no credit yet. The |=
        // operator does not short-circuit, so later quests are still credited after one has
        // changed.
        foreach (var quest in DAchievements.GetDataForQuestType(questType))
        {
            if (
                (reqData is null || quest.ReqData == reqData)
                && quest.IsActive(now)
                && GetUserAchievement(quest.Id) is { } record
            )
                changed |= isReach ? AddReach(count, record, quest) : AddCount(count, record, quest);
        }
        if (changed)
            SaveAchievements();
    }

    /// <summary>
    /// Capping the credit at the target keeps a huge one from overflowing the sum. With 7 of 10 and
    /// a credit of 50, the sum is 17, which CompleteIfTargetReached trims to 10.
    /// </summary>
    private bool AddCount(long count, UserAchievement record, AchievementData quest) =>
        TrySetCount(record.CurrentCount + long.Min(count, quest.Count), record, quest);

    private bool AddReach(long value, UserAchievement record, AchievementData quest) =>
        value > record.CurrentCount && TrySetCount(value, record, quest);

    /// <summary>
    /// Returns whether the record was stored, which tells Credit to save. Completed and claimed
    /// quests refuse credit.
    /// </summary>
    private bool TrySetCount(long count, UserAchievement record, AchievementData quest)
    {
        var takesCredit = record.CurrentStatus switch
        {
            EnumAchievementStatus.InProgress => true,
            EnumAchievementStatus.Locked => quest.GiveCreditWhenLocked,
            _ => false,
        };
        if (!takesCredit)
            return false;

        // The count is set first because the completion check reads it, and the record is stored
        // before the event so that listeners find the new status.
        record.CurrentCount = count;
        CompleteIfTargetReached(ref record, quest);
        Store(record);
        if (record.CurrentStatus == EnumAchievementStatus.Completed)
            OnAnyAchievementClaimableStatusChanged?.Invoke();
        return true;
    }
}
