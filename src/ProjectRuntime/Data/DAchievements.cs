using ProjectRuntime.Core.Solvane;

namespace ProjectRuntime.Data;

/// <summary>Quests and achievements of every category.</summary>
public sealed class DAchievements : KeyedTable<DAchievements, string, AchievementData>
{
    private IReadOnlyDictionary<AchievementQuestType, IReadOnlyList<AchievementData>> ByType =>
        field ??= Data.ListBy(row => row.AchievementQuestType);

    public static IReadOnlyList<AchievementData> GetDataForQuestType(AchievementQuestType type) =>
        GetAllData().ByType.Find(type) ?? [];

    public static List<AchievementData> GetDataForAchievementCategory(AchievementCategoryType category) =>
        [.. Rows.Where(row => row.Category == category)];

    public static List<AchievementData> GetDataForAchievementCategory(
        AchievementCategoryType category,
        string subCategory
    ) => GetDataForAchievementCategory(category).FindAll(row => row.SubCategory == subCategory);

    public static List<AchievementData> GetDataForAchievementCategory(
        AchievementCategoryType category,
        string subCategory,
        ResetType resetType
    ) => GetDataForAchievementCategory(category, subCategory).FindAll(row => row.ResetType == resetType);

    protected override string KeyOf(AchievementData row) => row.Id;
}

public sealed record AchievementData : ScheduledData
{
    public string Id { get; init; } = "";
    public AchievementCategoryType Category { get; init; }

    /// <summary>A finer grouping: "DAY_3" in the seven-day challenge, the season's id in the battle pass.</summary>
    public string SubCategory { get; init; } = "";

    /// <summary>The quest that must be claimed first; empty for none.</summary>
    public string UnlockBy { get; init; } = "";

    public ResetType ResetType { get; init; }
    public bool GiveCreditWhenLocked { get; init; }
    public string Description { get; init; } = "";
    public AchievementQuestType AchievementQuestType { get; init; }

    /// <summary>The target, at which progress stops.</summary>
    public long Count { get; init; }

    /// <summary>The item or the quest category that is counted, for the types that need one.</summary>
    public string ReqData { get; init; } = "";

    public string Reward { get; init; } = "";

    /// <summary>Where the quest's Go button leads.</summary>
    public string UiShortcut { get; init; } = "";

    public int DisplayPriority { get; init; }
    public bool HideWhenClaimed { get; init; }
}
