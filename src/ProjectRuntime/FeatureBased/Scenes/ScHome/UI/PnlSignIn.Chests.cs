/*
 * Shows and pays out the chests for accumulated check-in days. RefreshChests picks a window of
 * days, derives each chest's day and status from the saved total and claims, and hands the chest
 * its claim and tooltip callbacks. A claim runs through ClaimChestAsync, which opens the chest,
 * shows the reward, records the day and repaints the page. IsClaimingReward is shared with the
 * daily sign-in, so only one claim runs at a time.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// The chests for accumulated days, of which the page shows a window of ten days.
public sealed partial class PnlSignIn
{
    public const int DaysPerWindow = 10;
    private const int DaysPerChest = 2;
    /// <summary>
    /// Rewards repeat after this many days, which makes three windows or fifteen chests.
    /// </summary>
    private const int DaysPerCycle = 30;

    public required Slider AccumulativeRewardsSlider { get; init; }
    public required List<UIChest> AccumulativeRewardChests { get; init; }

    /// <param name="day">The day within the cycle of rewards, which names the reward.</param>
    /// <param name="actualDay">The accumulated day, under which the claim is recorded.</param>
    public void ClaimAccumalativeReward(int buttonIdx, int day, int actualDay) =>
        ClaimChestAsync(AccumulativeRewardChests[buttonIdx], day, actualDay).Forget();

    public void ShowRewardTooltip(int buttonIdx, int day)
    {
        if (!IsClaimingReward)
            AccumulativeRewardChests[buttonIdx].ShowRewardsAbove(RewardTextOf(day));
    }

    private static string RewardTextOf(int cycleDay) => DAccumulativeReward.GetDataById(cycleDay)?.Resources ?? "";

    private static int? FindFirstUnclaimedChestDay()
    {
        var (total, claimed) = (Profile.GetTotalAccumalatedDays(), Profile.GetClaimedAccumalativeRewards());
        // Walks the chest days 2, 4, 6 and so on up to the total. With a total of 7 and days 2 and
        // 4 claimed it gives 6; a total below 2 gives null.
        for (var day = DaysPerChest; day <= total; day += DaysPerChest)
        {
            if (!claimed.Contains(day))
                return day;
        }
        return null;
    }

    /// <summary>The window holds the first chest that waits. With none waiting, a finished window lingers a while.</summary>
    private static int GetWindowStart(int total) =>
        DaysPerWindow
        * (
            FindFirstUnclaimedChestDay() is { } day ? (day - DaysPerChest) / DaysPerWindow : total / (DaysPerWindow + 1)
        );

    private void RefreshChests()
    {
        var (total, claimed) = (Profile.GetTotalAccumalatedDays(), Profile.GetClaimedAccumalativeRewards());
        // Integer division finds the window: waiting day 10 gives start 0, day 12 gives 10. With
        // none waiting, a total of 21 still gives 10 and 22 gives 20.
        var start = GetWindowStart(total);
        // Capped because an old unclaimed chest can hold the window far behind the total: total 25
        // with start 0 shows 10.
        AccumulativeRewardsSlider.Value = int.Min(total - start, DaysPerWindow);
        foreach (var (i, chest) in AccumulativeRewardChests.Index())
        {
            var day = start + (i + 1) * DaysPerChest;
            // Shifting by one keeps the last day of a cycle at 30 instead of 0. Day 30 stays 30,
            // and day 32 becomes 2.
            var cycleDay = (day - 1) % DaysPerCycle + 1;
            // Claimed is tested first, since a claimed day also lies within the total.
            var status =
                claimed.Contains(day) ? EnumAchievementStatus.Claimed
                : total >= day ? EnumAchievementStatus.Completed
                : EnumAchievementStatus.InProgress;
            chest.ShowAsMilestone(
                day,
                status,
                () => ClaimAccumalativeReward(i, cycleDay, day),
                () => ShowRewardTooltip(i, cycleDay)
            );
        }
    }

    private async Task ClaimChestAsync(UIChest chest, int cycleDay, int day)
    {
        var total = Profile.GetTotalAccumalatedDays();
        if (total < cycleDay)
        {
            Log.Error($"Tried to claim an invalid reward for day {cycleDay} while total days is {total}");
            return;
        }
        if (IsClaimingReward)
            return;

        // Set before the await, so a second press during the opening animation is turned away.
        IsClaimingReward = true;
        await chest.OpenAsync();
        // The page may be destroyed while the chest opens. The claim is then not recorded, and the
        // chest still counts as unclaimed.
        if (!this.IsAlive())
            return;
        PnlRewards.Show(Grants.Of(RewardTextOf(cycleDay))).Forget();
        Profile.ClaimAccumalativeReward(day);
        IsClaimingReward = false;
        RefreshUI();
    }
}
