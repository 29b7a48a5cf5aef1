namespace ProjectRuntime.Managers;

/// <summary>The player's purchase and claims in one battle pass season.</summary>
public record struct UserBattlepass(string BattlepassId)
{
    public bool Paid { get; set; }

    /// <summary>Level ids. The lists are replaced, never changed, so that copies of the record stay apart.</summary>
    public IReadOnlyList<int> FreeRewardsClaimed { get; set; } = [];

    public IReadOnlyList<int> PaidRewardsClaimed { get; set; } = [];

    /// <summary>How many of the rewards that repeat beyond the last level have been claimed.</summary>
    public int RepeatingRewardsClaimed { get; set; }

    /// <summary>Part of the saved form; always false.</summary>
    public bool UnclaimedRewardsSent { get; set; }
}
