using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>One tab of the battle pass's quest window: the season's quests of one reset rule.</summary>
public sealed class UIBattlepassQuestsSubFrame : TimedQuestPage
{
    public const AchievementCategoryType AchievementCategory = AchievementCategoryType.BATTLEPASS;

    /// <summary>The season's id; until it is known, nothing is listed.</summary>
    public string AchievementSubCategory { get; private set; } = "";

    public void Init(string seasonId)
    {
        AchievementSubCategory = seasonId;
        RefreshUI();
    }

    protected override bool Lists(AchievementData quest) =>
        AchievementSubCategory.Length > 0
        && (quest.Category, quest.SubCategory, quest.ResetType)
            == (AchievementCategory, AchievementSubCategory, ResetType);
}
