/*
 * Draws one tab of timed quests and lets the player claim its milestone chests. RefreshUI has the
 * base page redraw first and then matches the chests and the points slider to the records in
 * AchievementManager. A tap on a chest comes back through ClaimMilestone or ShowRewardTooltip, and
 * IsClaimingReward keeps both quiet while chests are opening. MilestoneIds and MilestoneChests are
 * parallel lists, so an index must mean the same milestone in both.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The daily or the weekly tab of the quest window: its quests, and the chests that their points open.</summary>
public sealed class PnlDailyQuest : TimedQuestPage
{
    public AchievementCategoryType AchievementCategory { get; init; } = AchievementCategoryType.DAILY_QUEST;
    public AchievementCategoryType MilestoneAchievementCategory { get; init; } =
        AchievementCategoryType.DAILY_MILESTONE;
    public required Slider MilestoneRewardsSlider { get; init; }
    public required List<UIChest> MilestoneChests { get; init; }

    /// <summary>The quest behind each chest.</summary>
    public required List<string> MilestoneIds { get; init; }

    public bool IsClaimingReward { get; private set; }

    public override void RefreshUI()
    {
        base.RefreshUI();
        RefreshMilestones();
    }

    public void ShowRewardTooltip(int idx)
    {
        if (!IsClaimingReward)
            MilestoneChests[idx].ShowRewardsAbove(DAchievements.GetDataById(MilestoneIds[idx])!.Reward);
    }

    /// <summary>Opens every chest that is ready, whichever was tapped.</summary>
    public void ClaimMilestone() => ClaimMilestonesAsync().Forget();

    protected override bool Lists(AchievementData quest) => quest.Category == AchievementCategory;

    /// <summary>
    /// A milestone quest is followed without being listed, since its record feeds the chests and
    /// the slider.
    /// </summary>
    protected override bool Follows(AchievementData quest) =>
        Lists(quest) || quest.Category == MilestoneAchievementCategory;

    private static bool IsCompleted(string questId) =>
        AchievementManager.Instance.GetUserAchievement(questId)?.CurrentStatus == EnumAchievementStatus.Completed;

    private void RefreshMilestones()
    {
        // Both figures are maxima over the milestones that have a record. Targets 20, 60 and 100
        // with counts 20, 45 and 45 put the slider at 45 of 100. A locked milestone still counts
        // here, though its chest is left as it was.
        var (points, lastTarget) = (0L, 0L);
        foreach (var (i, id) in MilestoneIds.Index())
        {
            if (AchievementManager.Instance.GetUserAchievement(id) is not { } record)
                continue;
            var target = DAchievements.GetDataById(id)!.Count;
            if (record.CurrentStatus != EnumAchievementStatus.Locked)
                MilestoneChests[i]
                    .ShowAsMilestone(target, record.CurrentStatus, ClaimMilestone, () => ShowRewardTooltip(i));
            (points, lastTarget) = (long.Max(points, record.CurrentCount), long.Max(lastTarget, target));
        }
        MilestoneRewardsSlider.MaxValue = lastTarget;
        MilestoneRewardsSlider.Value = points;
    }

    private async Task ClaimMilestonesAsync()
    {
        if (IsClaimingReward)
            return;
        // ToList fixes the set before the wait, so the chests that open and the quests passed to
        // Grants are the same ones, even if a record changes meanwhile.
        var ready = MilestoneIds
            .Zip(MilestoneChests, (id, chest) => (Id: id, Chest: chest))
            .Where(milestone => IsCompleted(milestone.Id))
            .ToList();
        if (ready.Count == 0)
            return;

        IsClaimingReward = true;
        await Task.WhenAll(ready.Select(milestone => milestone.Chest.OpenAsync()));
        // The page may have been destroyed during the animation; it then stops before
        // Grants.OfQuests is called.
        if (!this.IsAlive())
            return;
        PnlRewards
            .Show(ResourceStruct.FlattenResources(Grants.OfQuests(ready.Select(milestone => milestone.Id))))
            .Forget();
        IsClaimingReward = false;
    }
}
