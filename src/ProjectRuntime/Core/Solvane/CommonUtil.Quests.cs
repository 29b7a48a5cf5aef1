/*
 * Builds a quest's description from a text key named after its type, filled in with the count.
 * Item and category quests also insert a translated name, whose key comes from a helper that reads
 * ReqData as an item id or as a category.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;

namespace ProjectRuntime.Core.Solvane;

public static partial class CommonUtil
{
    /// <summary>What the quest asks for, in the display language.</summary>
    public static string GetLocalizedDescription(AchievementData quest)
    {
        var texts = LocalizationManager.Instance;
        var key = $"LOC_QUEST_TYPE_{quest.AchievementQuestType}";
        // The first two cases return their key as it stands, without a lookup. The undefined check
        // must stay above the default case, which would otherwise format a key ending in a bare
        // number.
        return quest.AchievementQuestType switch
        {
            AchievementQuestType.None => "LOC_QUEST_TYPE_NONE",
            var type when !Enum.IsDefined(type) => "LOC_QUEST_TYPE_UNKNOWN",
            AchievementQuestType.COLLECT_ITEM or AchievementQuestType.SPEND_ITEM => texts.Format(
                key,
                quest.Count,
                texts[GetItemNameKey(quest)]
            ),
            AchievementQuestType.QUEST_COMPLETE_CATEGORY => texts.Format(
                key,
                quest.Count,
                texts[GetCategoryKey(quest)]
            ),
            _ => texts.Format(key, quest.Count),
        };
    }

    private static string GetItemNameKey(AchievementData quest) =>
        DItemList.GetDataById(quest.ReqData)?.Name
        ?? throw new KeyNotFoundException($"Quest {quest.Id} names the unknown item {quest.ReqData}");

    /// <summary>
    /// Text that does not parse falls back to the None category instead of throwing, unlike an
    /// unknown item.
    /// </summary>
    private static string GetCategoryKey(AchievementData quest) =>
        $"LOC_ACAT_{(Enum.TryParse(quest.ReqData, out AchievementCategoryType category) ? category : AchievementCategoryType.None)}";
}
