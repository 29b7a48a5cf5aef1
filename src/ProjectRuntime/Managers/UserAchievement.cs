using System.Text.Json.Serialization;
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

public enum EnumAchievementStatus
{
    Locked,
    InProgress,

    /// <summary>The target is reached and the reward can be claimed.</summary>
    Completed,
    Claimed,
}

/// <summary>
/// The player's progress on one quest. Use <see cref="CurrentCount"/> and <see cref="CurrentStatus"/>, which know
/// that a daily, weekly or monthly quest starts over.
/// </summary>
/// <param name="ModifiedTs">Local time of creation, of the last change of count or of the last reset.</param>
public record struct UserAchievement(
    string AchievementId,
    EnumAchievementStatus Status,
    long Count,
    DateTime ModifiedTs
)
{
    public UserAchievement(string achievementId, EnumAchievementStatus status)
        : this(achievementId, status, 0, Clock.Now) { }

    [JsonIgnore]
    public long CurrentCount
    {
        readonly get => Refreshed().Count;
        set => this = Refreshed() with { Count = value, ModifiedTs = Clock.Now };
    }

    [JsonIgnore]
    public EnumAchievementStatus CurrentStatus
    {
        readonly get => Refreshed().Status;
        set => this = Refreshed() with { Status = value };
    }

    public readonly bool NeedsReset() =>
        DAchievements.GetDataById(AchievementId) is { } quest && quest.ResetType.HasPassedSince(ModifiedTs);

    public void Reset()
    {
        Count = 0;
        if (Status != EnumAchievementStatus.Locked)
            Status = EnumAchievementStatus.InProgress;
        ModifiedTs = Clock.Now;
    }

    public override readonly string ToString()
    {
        var (id, status, count, modifiedTs) = Refreshed();
        var description = DAchievements.GetDataById(id) is { } quest ? CommonUtil.GetLocalizedDescription(quest) : "";
        return $"{id}: count={count}, status={status} modifiedTs={modifiedTs} [{description}]";
    }

    private readonly UserAchievement Refreshed()
    {
        var copy = this;
        if (NeedsReset())
            copy.Reset();
        return copy;
    }
}
