using ProjectRuntime.Core.Solvane;

namespace ProjectRuntime.Managers;

/// <summary>The calendar rule that energies, shops and quests share.</summary>
internal static class ResetPeriod
{
    public static bool FollowsCalendar(this ResetType period) =>
        period is ResetType.Daily or ResetType.Weekly or ResetType.Monthly;

    /// <summary>Whether a new local day, week or month has begun since the given time.</summary>
    public static bool HasPassedSince(this ResetType period, DateTime time) =>
        period.FollowsCalendar() && Clock.Now >= CommonUtil.GetNextResetTime(period, time);
}
