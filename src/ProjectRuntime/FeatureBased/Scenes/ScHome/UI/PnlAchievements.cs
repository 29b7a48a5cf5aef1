/*
 * Gives QuestPage its row template and a filter that admits only quests of AchievementCategory,
 * which is ALL_TIME unless set; the rest of the page's behaviour is inherited.
 */
using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The achievements tab of the quest window.</summary>
public sealed class PnlAchievements : QuestPage
{
    public AchievementCategoryType AchievementCategory { get; init; } = AchievementCategoryType.ALL_TIME;
    public required UIAchievementFrame AchievementFrameTemplate { get; init; }

    protected override QuestRow RowTemplate => AchievementFrameTemplate;

    protected override bool Lists(AchievementData quest) => quest.Category == AchievementCategory;
}
