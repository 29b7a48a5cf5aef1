/*
 * Records how far the player has come and answers what that progress opens. World and wave form
 * one ordered pair, and unlock requirements and milestones are tested against it. Both setters go
 * through RecordProgress, which also moves the start date of the seven-day challenge before it
 * raises the event. Claimed milestones are kept apart as a list of ids, and dialogue progress as a
 * single furthest point. CountWaves supplies the limits from the tables.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

// Progress through the worlds and what hangs on it: feature unlocks, chapter milestones and battle dialogues.
public sealed partial class UserSaveDataManager
{
    public event Action? OnUserWorldProgressModified;
    public event Action? OnUserWorldRewardsClaimedModified;

    public UserWorldProgress GetUserWorldProgress() => Settings.WorldProgressCompleted;

    /// <summary>The number of the last world whose every wave has been passed; 0 for none.</summary>
    public int GetUserWorldIdCompleted()
    {
        var (world, wave) = GetUserWorldProgress();
        if (world <= 0)
            return 0;
        // With five waves in world 3, progress (3, 5) gives 3, while (3, 4) gives 2, because world
        // 3 is still unfinished.
        return wave >= CountWaves(world) ? world : world - 1;
    }

    /// <summary>Does not compare with the saved progress: callers record only what lies beyond it.</summary>
    public void SetUserWorldIdCompleted(int worldNumber) =>
        RecordProgress(new UserWorldProgress(worldNumber, CountWaves(worldNumber)));

    /// <inheritdoc cref="SetUserWorldIdCompleted"/>
    public void SetUserWorldIdAndWaveIdCompleted(int worldNumber, int waveNumber)
    {
        // A zero in either number skips the check and is recorded as it is, which allows progress
        // to be set back to nothing. Otherwise CheckWave logs the reason for a refusal.
        if (worldNumber == 0 || waveNumber == 0 || CheckWave(worldNumber, waveNumber))
            RecordProgress(new UserWorldProgress(worldNumber, waveNumber));
    }

    /// <summary>
    /// "WORLD_3" asks for that world to be completed, "WORLD_3:5" for five of its waves, and an empty text for nothing.
    /// </summary>
    public bool IsWorldUnlockRequirementMet(string? requirement)
    {
        if (string.IsNullOrEmpty(requirement))
            return true;

        // Empty parts are removed, so a text of only ":" has no world and is not met.
        var parts = requirement.Split(':', StringSplitOptions.RemoveEmptyEntries);
        var world = parts.Length > 0 ? DWorld.GetWorldNumberById(parts[0]) : -1;
        if (world == -1)
            return false;
        // A completed world meets the requirement whatever wave it names, and so does progress in
        // a later world.
        if (GetUserWorldIdCompleted() >= world)
            return true;

        var progress = GetUserWorldProgress();
        var wave = parts.Length > 1 ? CommonUtil.ConvertToInt32(parts[1]) : 0;
        // The world is not completed at this point, so a plain "WORLD_3" fails. "WORLD_3:5" passes
        // at (3, 5) and fails at (3, 4).
        return requirement.Contains(':') && progress.WorldNumber == world && progress.WaveNumber >= wave;
    }

    public void Deduct1Day7DayChallengeDateCheat() =>
        Settings.SevenDayChallengeUnlockDateTime = Settings.SevenDayChallengeUnlockDateTime.AddDays(-1);

    public IReadOnlyList<string> GetUserWorldRewardsClaimed() => Settings.WorldRewardsClaimed;

    public void AddUserWorldRewardsClaimed(string rewardId) => AddUserWorldRewardsClaimed([rewardId]);

    public void AddUserWorldRewardsClaimed(IEnumerable<string> rewardIds)
    {
        var claimed = GetUserWorldRewardsClaimed();
        // Except also removes repeats within the given ids. When nothing new is left, there is no
        // save and no event.
        var newIds = rewardIds.Except(claimed).ToList();
        if (newIds.Count > 0)
            CommitWorldRewards([.. claimed, .. newIds]);
    }

    public void ResetUserWorldRewardsClaimed() => CommitWorldRewards([]);

    /// <summary>Looks at the first unclaimed milestone only; the table lists them in order of progress.</summary>
    public bool HasClaimableWorldRewards() => GetUnclaimedMilestones().Take(1).Any(IsReached);

    /// <summary>The milestones that are reached and not yet claimed.</summary>
    public List<WorldRewardData> GetUnclaimedWorldRewardDatas() => [.. GetUnclaimedMilestones().Where(IsReached)];

    /// <summary>
    /// Only one point is stored, so a dialogue that ranks at or before it counts as read.
    /// </summary>
    public bool HasReadDialogue(int worldNumber, int waveNumber, Dialogue dialogue) =>
        Settings.DialogueProgressCompleted >= new UserDialogueProgress(worldNumber, waveNumber, dialogue);

    public void SetUserDialogueProgressCompleted(int worldNumber, int waveNumber, Dialogue dialogue)
    {
        var progress = new UserDialogueProgress(worldNumber, waveNumber, dialogue);
        if (progress != Settings.DialogueProgressCompleted && CheckDialogue(progress))
            Settings.DialogueProgressCompleted = progress;
    }

    public void ResetDialogueProgress() => Settings.DialogueProgressCompleted = default;

    private void RecordProgress(UserWorldProgress progress)
    {
        if (progress == GetUserWorldProgress())
            return;

        var challenge = DGlobals.GetGlobals().First7DayChallengeWorldRequirement;
        // Must be read before the new progress is stored, because the check looks at the saved
        // progress.
        var wasUnlocked = IsWorldUnlockRequirementMet(challenge);
        Settings.WorldProgressCompleted = progress;
        // Only a change of state moves the date: meeting the requirement sets today's midnight,
        // and losing it sets the far future. Further progress keeps the date, so the challenge
        // does not start over.
        if (IsWorldUnlockRequirementMet(challenge) != wasUnlocked)
            Settings.SevenDayChallengeUnlockDateTime = wasUnlocked ? SettingsManager.FarFuture : Clock.Now.Date;
        OnUserWorldProgressModified?.Invoke();
    }

    private IEnumerable<WorldRewardData> GetUnclaimedMilestones()
    {
        var claimed = GetUserWorldRewardsClaimed();
        return DWorldReward
            .GetDataByClearCondition(ClearCondition.ChapterMilestone)
            .Where(row => !claimed.Contains(row.Id));
    }

    private bool IsReached(WorldRewardData milestone)
    {
        var world = DWorld.GetWorldNumberById(milestone.WorldId);
        // Without the test for -1, an unknown world would rank below any real progress and count
        // as reached.
        return world != -1 && GetUserWorldProgress() >= new UserWorldProgress(world, milestone.ConditionParam);
    }

    private void CommitWorldRewards(List<string> claimed)
    {
        Settings.WorldRewardsClaimed = claimed;
        OnUserWorldRewardsClaimedModified?.Invoke();
    }

    private static bool CheckDialogue(UserDialogueProgress progress)
    {
        var (world, wave, dialogue) = progress;
        // A zero world or wave, or no dialogue, is accepted without looking at the tables.
        if (world == 0 || wave == 0 || dialogue == Dialogue.NONE)
            return true;
        return CheckWave(world, wave)
            && (dialogue > 0 || Refuse($"Tried to save invalid dialogue enum {dialogue} smaller than 0"));
    }

    private static bool CheckWave(int worldNumber, int waveNumber)
    {
        var waveCount = CountWaves(worldNumber);
        if (waveNumber > waveCount)
            return Refuse(
                $"Tried to save larger waveId {waveNumber} than number of waves {waveCount} in world {worldNumber}"
            );
        return waveNumber >= 0 || Refuse($"Tried to save waveId {waveNumber} smaller than 0");
    }

    /// <summary>
    /// The range is tested before the table is asked for an id. A world outside it has 0 waves, so
    /// CheckWave refuses any positive wave there.
    /// </summary>
    private static int CountWaves(int worldNumber) =>
        worldNumber >= 1 && worldNumber <= DWorld.GetAllData().Data.Count
            ? DWave.GetDataByWorldId(DWorld.GetWorldIdByWorldNumber(worldNumber))?.Count ?? 0
            : 0;
}
