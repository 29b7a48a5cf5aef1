namespace ProjectRuntime.Data;

/// <summary>The reward of each day of a player's first week, 1 to 7.</summary>
public sealed class DFirst7DayReward : KeyedTable<DFirst7DayReward, int, First7DayRewardData>
{
    protected override int KeyOf(First7DayRewardData row) => row.Id;
}

public sealed record First7DayRewardData
{
    public int Id { get; init; }
    public string Resource { get; init; } = "";
}
