namespace ProjectRuntime.Data;

/// <summary>The reward of each day of the weekly check-in, 1 to 7.</summary>
public sealed class DLoginReward : KeyedTable<DLoginReward, int, LoginRewardData>
{
    protected override int KeyOf(LoginRewardData row) => row.Id;
}

public sealed record LoginRewardData
{
    public int Id { get; init; }
    public string Resource { get; init; } = "";
}
