namespace ProjectRuntime.Data;

/// <summary>The seasons of the battle pass.</summary>
public sealed class DBattlepass : KeyedTable<DBattlepass, string, BattlepassData>
{
    public static BattlepassData? GetFirstActiveBattlepass()
    {
        var now = Clock.UtcNow;
        return Rows.FirstOrDefault(row => row.IsActive(now));
    }

    protected override string KeyOf(BattlepassData row) => row.Id;
}

public sealed record BattlepassData : ScheduledData
{
    public string Id { get; init; } = "";
    public string DisplayName { get; init; } = "";
    public string DisplayDesc { get; init; } = "";

    /// <summary>The quest whose progress is the season's score.</summary>
    public string ScoreAchievementId { get; init; } = "";

    public EnumBattlepassType BattlepassType { get; init; }
    public string PaidCost { get; init; } = "";
    public string PaidSkuId { get; init; } = "";

    /// <summary>Score for each repeating reward beyond the last level; 0 offers none.</summary>
    public int RepeatingScoreRequired { get; init; }

    public string RepeatingReward { get; init; } = "";
    public string BuyScoreCost { get; init; } = "";
    public string BuyScoreReward { get; init; } = "";

    /// <summary>A hidden season is never active and never over.</summary>
    public bool IsHidden { get; init; }

    public override bool IsActive(DateTime now) => !IsHidden && base.IsActive(now);

    public bool IsOver() => IsOver(Clock.UtcNow);

    public bool IsOver(DateTime now) => !IsHidden && now >= GetEndDate();

    public TimeSpan GetTtl() => GetTtl(Clock.UtcNow);

    /// <summary>The time left, negative once the season has ended.</summary>
    public TimeSpan GetTtl(DateTime now) => GetEndDate() - now ?? TimeSpan.MaxValue;
}

public enum EnumBattlepassType
{
    NONE = 0,
    FREE = 1,
    PAID = 2,
}
