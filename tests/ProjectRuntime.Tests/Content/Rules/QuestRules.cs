using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using ProjectRuntime.Tests.Content.Check;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed class QuestRules : ContentRules
{
    private static IReadOnlyList<AchievementData> Quests => DAchievements.GetAllData().Data;

    [Fact]
    public void Quests_link_up()
    {
        RequireUnique(Quests, quest => quest.Id);
        Follow(Quests, Link.Quest.OrEmpty, quest => quest.UnlockBy);
        Follow(
            Quests,
            Link.To("shortcut", GotoManager.Instance.Destinations.Contains).OrEmpty,
            quest => quest.UiShortcut
        );
        Follow(Quests, Link.Date, quest => quest.StartDate, quest => quest.EndDate);
        Follow(Quests, Link.Reward.OrEmpty, quest => quest.Reward);
        Follow(Quests, Link.Shortcut.OrEmpty, quest => quest.UiShortcut);
        Follow(
            OfType(AchievementQuestType.COLLECT_ITEM, AchievementQuestType.SPEND_ITEM),
            Link.Item,
            quest => quest.ReqData
        );
        Follow(
            OfType(AchievementQuestType.QUEST_COMPLETE_CATEGORY),
            Link.To("quest category", Enum.GetNames<AchievementCategoryType>().Contains),
            quest => quest.ReqData
        );
    }

    [Fact]
    public void Every_quest_can_be_completed()
    {
        RequireOfEach(Quests, quest => quest.Count > 0, "its target must be above 0");
        foreach (
            var quest in OfType(
                AchievementQuestType.None,
                AchievementQuestType.WORLD_HAZARD_CHALLENGE,
                AchievementQuestType.EQUIP_EPIC_GEAR
            )
        )
            Fault(quest, $"nothing credits {quest.AchievementQuestType}");
        RequireOfEach(
            DAchievements.GetDataForAchievementCategory(AchievementCategoryType.GUIDE_QUEST),
            quest => quest.GiveCreditWhenLocked,
            "a guide quest must count what was done before it unlocked"
        );
    }

    [Fact]
    public void Seasons_link_up_and_start_at_a_score_of_0()
    {
        var seasons = DBattlepass.GetAllData().Data;
        var levels = DBattlepassLevel.GetAllData().Data;
        Follow(seasons, Link.Text, season => season.DisplayName, season => season.DisplayDesc);
        Follow(seasons, Link.Date, season => season.StartDate, season => season.EndDate);
        Follow(seasons, Link.Quest, season => season.ScoreAchievementId);
        Follow(seasons, Link.Cost.OrEmpty, season => season.PaidCost, season => season.BuyScoreCost);
        Follow(seasons, Link.Reward.OrEmpty, season => season.RepeatingReward, season => season.BuyScoreReward);
        RequireOfEach(
            seasons,
            season => DBattlepassLevel.GetSortedListDataById(season.Id) is [{ ScoreRequired: 0 }, ..],
            "its first level must need a score of 0"
        );
        RequireUnique(levels, level => (level.BattlepassId, level.LevelId));
        Follow(levels, Link.To("season", id => DBattlepass.GetDataById(id) != null), level => level.BattlepassId);
        Follow(levels, Link.Reward.OrEmpty, level => level.FreeReward, level => level.PaidReward);
    }

    [Fact]
    public void Every_day_and_check_in_milestone_has_its_reward()
    {
        var checkIns = DLoginReward.GetAllData().Data;
        var firstWeek = DFirst7DayReward.GetAllData().Data;
        var milestones = DAccumulativeReward.GetDataList();
        Require(checkIns.Count == 7, nameof(DLoginReward), "it needs seven days");
        Require(firstWeek.Count == 7, nameof(DFirst7DayReward), "it needs seven days");
        Require(milestones.Count == 15, nameof(DAccumulativeReward), "it needs fifteen milestones");
        RequireSequence(checkIns, day => day.Id);
        RequireSequence(firstWeek, day => day.Id);
        RequireSequence(milestones, milestone => milestone.Id, first: 2, step: 2);
        Follow(checkIns, Link.Reward, day => day.Resource);
        Follow(firstWeek, Link.Reward, day => day.Resource);
        Follow(milestones, Link.Reward, milestone => milestone.Resources);
    }

    private static IEnumerable<AchievementData> OfType(params AchievementQuestType[] types) =>
        types.SelectMany(DAchievements.GetDataForQuestType);
}
