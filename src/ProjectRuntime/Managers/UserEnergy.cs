using System.Text.Json.Serialization;
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

/// <summary>A counter that refills with time: stamina, free draws, daily purchases.</summary>
/// <param name="Count">The count at the last change; <see cref="CurrentCount"/> adds the refills since.</param>
/// <param name="FullTs">
/// For a calendar energy, its next refill. For an interval energy, when it is full again; the minimum date while full.
/// </param>
public record struct UserEnergy(string EnergyId, int Count, DateTime FullTs)
{
    /// <summary>A full energy.</summary>
    public UserEnergy(EnergyData row)
        : this(row.Id, row.MaxCap, row.ResetType.FollowsCalendar() ? NextReset(row) : DateTime.MinValue) { }

    [JsonIgnore]
    public readonly int CurrentCount =>
        Row switch
        {
            { ResetType: ResetType.Interval } row => RegeneratedCount(row),
            { } row when row.ResetType.FollowsCalendar() => RefilledCount(row),
            _ => Count,
        };

    private readonly EnergyData? Row => DEnergy.GetDataById(EnergyId);

    public void AddEnergy(int amount) => ChangeBy(amount);

    public void ConsumeEnergy(int amount) => ChangeBy(-amount);

    /// <summary>Whole seconds until the count next rises by itself, or -1 when it will not.</summary>
    public readonly int TimeToNextEnergy() =>
        Row switch
        {
            { ResetType: ResetType.Interval } row when CurrentCount < row.MaxCap => (int)(
                SecondsUntil(FullTs) % row.Interval
            ),
            { } row when row.ResetType.FollowsCalendar() => (int)SecondsUntil(NextReset(row)),
            _ => -1,
        };

    private readonly int RefilledCount(EnergyData row)
    {
        if (Count > row.MaxOvercap)
            return row.MaxOvercap;
        return Count < row.MaxCap && Clock.Now >= FullTs ? row.MaxCap : Count;
    }

    private readonly int RegeneratedCount(EnergyData row)
    {
        if (Count >= row.MaxCap)
            return Count;
        if (Clock.Now >= FullTs || row.Interval <= 0)
            return row.MaxCap;

        // A clock that was set back only delays the refill; it takes away nothing that was stored.
        return (int)long.Max(Count, row.MaxCap - 1 - SecondsUntil(FullTs) / row.Interval);
    }

    private void ChangeBy(int amount)
    {
        if (Row is not { } row)
            return;

        var before = CurrentCount;
        Count = int.CreateSaturating((long)before + amount);
        if (row.ResetType == ResetType.Interval)
            RescheduleRegeneration(row, before);
        else if (Clock.Now >= FullTs)
            FullTs = NextReset(row);
    }

    private void RescheduleRegeneration(EnergyData row, int countBefore)
    {
        if (Count >= row.MaxCap)
        {
            Count = int.Min(Count, row.MaxOvercap);
            FullTs = DateTime.MinValue;
        }
        else if (countBefore >= row.MaxCap)
        {
            FullTs = Clock.Now.AddWithinCalendar(TimeSpan.FromSeconds((double)(row.MaxCap - Count) * row.Interval));
        }
        else
        {
            FullTs = FullTs.AddWithinCalendar(TimeSpan.FromSeconds((double)(countBefore - Count) * row.Interval));
        }
    }

    private static DateTime NextReset(EnergyData row) => CommonUtil.GetNextResetTime(row.ResetType, Clock.Now);

    private static long SecondsUntil(DateTime time) => (long)(time - Clock.Now).TotalSeconds;
}
