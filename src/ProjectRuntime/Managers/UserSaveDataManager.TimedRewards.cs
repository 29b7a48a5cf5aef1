using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

// The daily sign-in with its ladder, the first seven days, and idle rewards. These only record claims: the panels
// decide whether one is due today, and grant it.
public sealed partial class UserSaveDataManager
{
    private const int DaysInCycle = 7;

    public event Action? OnUserSignInRewardsClaimedModified;
    public event Action? OnUserAccumalativeRewardsClaimedModified;
    public event Action? OnUserFirst7DayRewardsClaimedModified;
    public event Action? OnFullClaimIdleRewardTimeModified;

    public int GetLastSignInId() => Settings.LastSignInId;

    public DateTime GetLastSignInDateTime() => Settings.LastSignInDateTime;

    public int GetTotalAccumalatedDays() => Settings.AccumulatedCheckIns;

    public IReadOnlyList<int> GetClaimedAccumalativeRewards() => Settings.ClaimedAccumulativeRewards;

    /// <summary>Records the next day, 1 to 7, of the repeating cycle.</summary>
    public void ClaimDailySignIn(int id)
    {
        if (id is < 1 or > DaysInCycle)
        {
            Log.Error($"Invalid id for sign in rewards being saved: {id}");
            return;
        }
        if (id != GetLastSignInId() % DaysInCycle + 1)
        {
            Log.Error($"Tried to claim daily sign in out of order, old: {GetLastSignInId()} new: {id}");
            return;
        }

        Settings.LastSignInId = id;
        Settings.LastSignInDateTime = Clock.Now;
        Settings.AccumulatedCheckIns++;
        RestartLadderIfFullyClaimed();
        OnUserSignInRewardsClaimedModified?.Invoke();
    }

    public void ClaimAccumalativeReward(int id)
    {
        var claimed = GetClaimedAccumalativeRewards();
        if (claimed.Contains(id))
            Log.Error($"Tried to claim an accumalative reward that was already claimed: {id}");
        else
            CommitAccumulativeRewards([.. claimed, id]);
    }

    public void ResetAccumulativeRewards() => CommitAccumulativeRewards([]);

    public void ResetUserSignIn()
    {
        Settings.LastSignInId = 0;
        Settings.LastSignInDateTime = SettingsManager.LongAgo;
        Settings.AccumulatedCheckIns = 0;
        ResetAccumulativeRewards();
    }

    public void Add1DayAccumulatedCheckInCheat()
    {
        Settings.AccumulatedCheckIns++;
        OnUserSignInRewardsClaimedModified?.Invoke();
        OnUserAccumalativeRewardsClaimedModified?.Invoke();
    }

    public void Deduct1DayLastSignInDateCheat()
    {
        Settings.LastSignInDateTime = Settings.LastSignInDateTime.AddDays(-1);
        OnUserSignInRewardsClaimedModified?.Invoke();
    }

    public int GetFirst7DayRewardLastSignInId() => Settings.First7DayRewardLastSignInId;

    public DateTime GetFirst7DayRewardLastSignInDateTime() => Settings.First7DayRewardLastSignInDateTime;

    public void ClaimFirst7DayReward(int id)
    {
        var lastId = GetFirst7DayRewardLastSignInId();
        if (id is < 1 or > DaysInCycle)
            Log.Error($"Invalid id for First7DayReward being saved: {id}");
        else if (id != lastId + 1)
            Log.Error($"Tried to claim First7DayReward in out of order, old: {lastId} new: {id}");
        else
            CommitFirst7DayReward(id, Clock.Now);
    }

    public void ResetFirst7DayRewards() => CommitFirst7DayReward(0, SettingsManager.LongAgo);

    public void Deduct1DayFirst7DayRewardLastSignInDateCheat() =>
        CommitFirst7DayReward(GetFirst7DayRewardLastSignInId(), GetFirst7DayRewardLastSignInDateTime().AddDays(-1));

    /// <summary>
    /// 0 once the pile is full. A claim on the calendar's last day is stored as full at the calendar's end, less than a
    /// whole pile after the claim, so the time since that claim is unknown: its pile stays empty, rather than paying
    /// again for the part of the day before the claim.
    /// </summary>
    public int GetSecondsToFullIdleRewardClaim()
    {
        var fullTime = Settings.FullClaimIdleRewardTime;
        if (IsCalendarsEnd(fullTime))
            return DGlobals.GetGlobals().MaxIdleRewardDuration;
        return int.Max(0, int.CreateSaturating((fullTime - Clock.Now).TotalSeconds));
    }

    /// <summary>The pile is full again a whole pile's time after the claim, or at the calendar's end if that is sooner.</summary>
    public void SetLastIdleRewardClaimed(DateTime claimTime)
    {
        Settings.FullClaimIdleRewardTime = claimTime.AddWithinCalendar(
            TimeSpan.FromSeconds(DGlobals.GetGlobals().MaxIdleRewardDuration)
        );
        OnFullClaimIdleRewardTimeModified?.Invoke();
    }

    /// <summary>The calendar's last moment is the one time that no span moves.</summary>
    private static bool IsCalendarsEnd(DateTime time) => time.AddWithinCalendar(TimeSpan.FromTicks(1)) == time;

    private void RestartLadderIfFullyClaimed()
    {
        var ladder = DAccumulativeReward.GetDataList();
        if (ladder.Count == 0 || GetClaimedAccumalativeRewards().Count != ladder.Count)
            return;

        Settings.AccumulatedCheckIns -= ladder[^1].Id;
        ResetAccumulativeRewards();
    }

    private void CommitAccumulativeRewards(List<int> claimed)
    {
        Settings.ClaimedAccumulativeRewards = claimed;
        OnUserAccumalativeRewardsClaimedModified?.Invoke();
    }

    private void CommitFirst7DayReward(int id, DateTime claimTime)
    {
        Settings.First7DayRewardLastSignInId = id;
        Settings.First7DayRewardLastSignInDateTime = claimTime;
        OnUserFirst7DayRewardsClaimedModified?.Invoke();
    }
}
