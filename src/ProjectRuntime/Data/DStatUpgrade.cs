namespace ProjectRuntime.Data;

/// <summary>The account-wide stat upgrades. The rows of a stat stand in level order.</summary>
public sealed class DStatUpgrade : DataTable<DStatUpgrade, StatUpgradeData>
{
    private IReadOnlyDictionary<StatUpgradeType, IReadOnlyList<StatUpgradeData>> ByType =>
        field ??= Data.ListBy(row => row.StatUpgradeType);

    public static IReadOnlyList<StatUpgradeData> GetDataById(StatUpgradeType type) =>
        GetAllData().ByType.Find(type) ?? [];

    public static int GetMaxLevel(StatUpgradeType type) => GetDataById(type).Count;
}

public sealed record StatUpgradeData
{
    public StatUpgradeType StatUpgradeType { get; init; }

    /// <summary>For the designer only: lookups go by position.</summary>
    public int Level { get; init; }

    public float StatValue { get; init; }
    public bool IsPercentage { get; init; }

    /// <summary>The cost of going from this level to the next.</summary>
    public string ResourceCost { get; init; } = "";
}
