namespace ProjectRuntime.Data;

/// <summary>The list that a quest belongs to.</summary>
public enum AchievementCategoryType
{
    None = 0,
    DAILY_QUEST = 1,
    DAILY_MILESTONE = 2,
    WEEKLY_QUEST = 3,
    WEEKLY_MILESTONE = 4,
    ALL_TIME = 5,
    GUIDE_QUEST = 6,
    SEVEN_DAY_CHALLENGE = 7,
    BATTLEPASS = 8,
}
