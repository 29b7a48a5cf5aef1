/*
 * Shows the milestone chests for the last group of waves in the shown world, and claims rewards
 * for all worlds at once. UpdateChapterMilestoneRewardsUI matches frames to waves and milestones.
 * A claim plays the chest openings, marks the milestones as claimed, shows the combined rewards
 * and waits for their window to close. IsOpeningChest is true for that whole time, which makes the
 * page busy.
 */
using ProjectRuntime.Data;
using ZunRuntime.Application.Manager.Panel;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// The chests along the shown world's last waves.
public sealed partial class PnlHome
{
    public const int WavesPerGroup = 5;

    private const float ChestOpeningSeconds = 1;

    /// <summary>Raised once the claimed rewards are on show.</summary>
    public event Action? OnClaimAllChapterMilestones;

    /// <summary>One for each wave of a group, from the left.</summary>
    public required List<UIChapterMilestoneFrame> UIChapterMilestoneFrames { get; init; }

    /// <summary>Where a wave's group begins: 6 for wave 10, 11 for 12. The page shows a world's last group.</summary>
    public static int FirstShownWave(int wave) => (wave - 1) / WavesPerGroup * WavesPerGroup + 1;

    /// <summary>Claims the reached milestones of every world, and shows their rewards together.</summary>
    public void ClaimAllChapterMilestones() => ClaimMilestonesAsync().Forget();

    private static List<ResourceStruct> GrantReachedMilestones()
    {
        var milestones = Profile.GetUnclaimedWorldRewardDatas();
        // Marked as claimed before the rewards are parsed: the query below is lazy and does its
        // work only when it is enumerated.
        Profile.AddUserWorldRewardsClaimed(milestones.Select(milestone => milestone.Id));
        var rewards = milestones.SelectMany(milestone => ResourceStruct.ParseResourceString(milestone.Rewards));
        return ResourceStruct.FlattenResources(ResourceStruct.MaterializeResources(rewards));
    }

    private async Task ClaimMilestonesAsync()
    {
        // Set before the first await, so a second tap already finds the page busy. The finally
        // clears it even if a step fails.
        IsOpeningChest = true;
        try
        {
            await OpenClaimableChests();
            // The argument is evaluated first, so the rewards are granted before the window is
            // asked to open.
            var popup = await PnlRewards.Show(GrantReachedMilestones());
            OnClaimAllChapterMilestones?.Invoke();
            await popup.WaitWhilePanelIsAlive();
        }
        finally
        {
            IsOpeningChest = false;
        }
    }

    private Task OpenClaimableChests()
    {
        // Hidden frames are left out because they skip RefreshUI and may still hold another
        // world's milestone. With no match, the claim goes on without a wait.
        var chests = UIChapterMilestoneFrames.FindAll(frame => frame.Object.IsActiveSelf && frame.HasUnclaimedRewards);
        if (chests.Count == 0)
            return Task.CompletedTask;
        chests.ForEach(chest => chest.PlayChestOpenAnimation());
        // One sound stands for all the chests, which open together.
        chests[0].UIChest.ChestOpenSound.Play();
        return Wait.Seconds(ChestOpeningSeconds, DestroyToken);
    }

    private void UpdateChapterMilestoneRewardsUI()
    {
        if (DWave.GetDataByWorldId(ShownWorld.Id) is not { Count: > 0 } waves)
        {
            Log.Error("There are 0 waves for world id " + ShownWorld.Id);
            return;
        }

        var milestones = DWorldReward.GetDataByWorldAndCondition(ShownWorld.Id, ClearCondition.ChapterMilestone);
        foreach (var (slot, frame) in UIChapterMilestoneFrames.Index())
        {
            // With 12 waves the group starts at 11: slots 0 and 1 show waves 11 and 12, and slots
            // 2 to 4 are hidden.
            var wave = FirstShownWave(waves.Count) + slot;
            frame.SetActive(wave <= waves.Count);
            if (wave > waves.Count)
                continue;
            var milestone = milestones.FirstOrDefault(row => row.ConditionParam == wave);
            frame.RefreshUI(
                milestone?.Id ?? "",
                ShownWorldNumber,
                wave,
                ResourceStruct.ParseResourceString(milestone?.Rewards)
            );
        }
    }
}
