namespace ProjectRuntime.Data;

/// <summary>Milestones of accumulated check-ins, ascending. The last one ends the cycle.</summary>
public sealed class DAccumulativeReward : KeyedTable<DAccumulativeReward, int, AccumulativeRewardData>
{
    public static IReadOnlyList<AccumulativeRewardData> GetDataList() => Rows;

    protected override int KeyOf(AccumulativeRewardData row) => row.Id;
}

public sealed record AccumulativeRewardData
{
    /// <summary>The number of check-ins needed.</summary>
    public int Id { get; init; }

    public string Name { get; init; } = "";
    public string Resources { get; init; } = "";
}
