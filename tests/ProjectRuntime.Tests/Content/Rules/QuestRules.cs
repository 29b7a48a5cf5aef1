/*
 * Checks quests, seasons, the guide, the daily and weekly pages, the seven-day challenge and the
 * login rewards. Much of it is about whether a player can finish what is offered, which takes
 * arithmetic over several rows and not just valid links. Some limits are read from the window
 * templates and UI classes, so a change there can fail a test here with the tables untouched. In
 * and OfType select quests by category and by type for the facts above them.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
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
        // The same field is followed again as Link.Shortcut below, so a shortcut has to satisfy
        // both links. It may be blank.
        Follow(Quests, Link.To("shortcut", GotoManager.Instance.Destinations.Contains).OrEmpty, quest =>
            quest.UiShortcut
        );
        Follow(Quests, Link.Date, quest => quest.StartDate, quest => quest.EndDate);
        Follow(Quests, Link.Reward.OrEmpty, quest => quest.Reward);
        Follow(Quests, Link.Shortcut.OrEmpty, quest => quest.UiShortcut);
        // What ReqData holds depends on the quest type: here an item id, in the next check the
        // name of a category. It is therefore followed per type and never for all quests at once.
        Follow(OfType(AchievementQuestType.COLLECT_ITEM, AchievementQuestType.SPEND_ITEM), Link.Item, quest =>
            quest.ReqData
        );
        // The names are compared exactly, including case.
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
        // These types may not appear in the table at all: each quest found with one of them is a
        // fault, whatever its other fields say.
        foreach (
            var quest in OfType(
                AchievementQuestType.None,
                AchievementQuestType.WORLD_HAZARD_CHALLENGE,
                AchievementQuestType.EQUIP_EPIC_GEAR
            )
        )
            Fault(quest, $"nothing credits {quest.AchievementQuestType}");
        RequireOfEach(
            In(AchievementCategoryType.GUIDE_QUEST),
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
        // Fails on a season without levels as well as on one whose first level, in sorted order,
        // asks for more than 0.
        RequireOfEach(
            seasons,
            season => DBattlepassLevel.GetSortedListDataById(season.Id) is [{ ScoreRequired: 0 }, ..],
            "its first level must need a score of 0"
        );
        // Level ids may repeat between seasons but not within one.
        RequireUnique(levels, level => (level.BattlepassId, level.LevelId));
        Follow(levels, Link.To("season", id => DBattlepass.GetDataById(id) != null), level => level.BattlepassId);
        Follow(levels, Link.Reward.OrEmpty, level => level.FreeReward, level => level.PaidReward);
    }

    [Fact]
    public void The_guide_card_and_raids_have_their_shortcuts()
    {
        RequireOfEach(
            In(AchievementCategoryType.GUIDE_QUEST),
            quest => quest.UiShortcut != "",
            "a tap on the guide card needs a shortcut"
        );
        // One daily quest with this shortcut is enough.
        Require(
            In(AchievementCategoryType.DAILY_QUEST).Exists(quest => quest.UiShortcut == "RAID"),
            nameof(DAchievements),
            "only a quest's RAID shortcut opens raids"
        );
        // If the template is missing, the left side is null, and null > 0 is false, so that case
        // fails too.
        Require(
            FindTemplate(nameof(PnlIdleReward))?.Require<PnlIdleReward>().PnlRaid.EnergyCostToRaid > 0,
            nameof(PnlRaid),
            "a raid must cost fuel"
        );
    }

    [Fact]
    public void The_guide_is_one_chain_that_asks_for_no_feature_before_its_world()
    {
        // The empty id makes the first guide quest one without a prerequisite, and the 0 means
        // that no world has been asked for yet.
        var (previous, worldsAskedFor) = ("", 0L);
        // Walks the guide in display order, carrying the last id and the last world target. Say A
        // has no prerequisite, B follows A and asks to complete world 1, and C follows B with a
        // shortcut that needs world 1: this passes. If C came before B, it would fail, because 1
        // is above 0.
        foreach (var quest in In(AchievementCategoryType.GUIDE_QUEST).OrderBy(quest => quest.DisplayPriority))
        {
            Require(quest.UnlockBy == previous, quest, $"it must be unlocked by '{previous}'");
            var world = DWorld.GetWorldNumberById(
                GotoManager.Instance.GetGoToLocationWorldRequirement(quest.UiShortcut)
            );
            // Tested before the target is updated below, so a quest that asks for a world cannot
            // count on that world for its own shortcut.
            Require(world <= worldsAskedFor, quest, $"its shortcut is locked until world {world}");
            previous = quest.Id;
            if (quest.AchievementQuestType == AchievementQuestType.WORLD_COMPLETE)
                worldsAskedFor = quest.Count;
        }
    }

    [Fact]
    public void Every_milestone_has_a_chest_and_its_periods_quests_can_reach_it()
    {
        // There is no fallback for a missing window: the access throws and the test fails.
        var window = FindTemplate(nameof(PnlQuestAndAchievement))!.Require<PnlQuestAndAchievement>();
        foreach (var page in new[] { window.PnlDailyQuest, window.PnlWeeklyQuest })
        {
            var (quests, milestones) = (In(page.AchievementCategory), In(page.MilestoneAchievementCategory));
            // Holds what is paid when each quest of the page is completed once.
            var rewards = quests.SelectMany(quest => ResourceStruct.ParseResourceString(quest.Reward)).ToList();
            // The order counts as well as the ids, so swapping two milestones in the table fails
            // even though the set is the same.
            Require(
                milestones.Select(milestone => milestone.Id).SequenceEqual(page.MilestoneIds),
                page.Name,
                "its chests must be its category's milestones"
            );
            RequireOfEach(
                quests.Concat(milestones),
                quest => quest.ResetType == page.ResetType,
                "it must reset with its page"
            );
            // ReqData names the point resource of the milestone. Five quests that pay 20 each
            // cover a milestone of 100 but not one of 101. Each milestone is held against the full
            // sum, so points are not used up by earlier ones.
            RequireOfEach(
                milestones,
                milestone =>
                    rewards.Where(reward => reward.ResourceId == milestone.ReqData).Sum(reward => reward.Count)
                    >= milestone.Count,
                "the quests do not pay enough points"
            );
        }
    }

    [Fact]
    public void The_challenge_fills_its_days_and_can_be_finished()
    {
        var days = Enumerable.Range(1, Pnl7DayChallenge.NUMDAYS).Select(day => $"DAY_{day}");
        // The final quest is taken out because it belongs to no day and must not count towards its
        // own target.
        var quests = In(AchievementCategoryType.SEVEN_DAY_CHALLENGE)
            .FindAll(quest => quest.Id != Pnl7DayChallenge.FINAL_QUEST_ID);
        // Set equality works both ways: a day without quests fails, and so does a quest with any
        // other SubCategory. Several quests may share a day.
        Require(
            quests.Select(quest => quest.SubCategory).ToHashSet().SetEquals(days),
            nameof(DAchievements),
            "the challenge's quests must fill exactly its seven days"
        );
        // A missing final quest fails the pattern. With 30 other quests a target of 30 passes and
        // 31 does not.
        Require(
            DAchievements.GetDataById(Pnl7DayChallenge.FINAL_QUEST_ID)
                is { UnlockBy: "", SubCategory: "", Reward: not "" } final
                && final.Count <= quests.Count,
            Pnl7DayChallenge.FINAL_QUEST_ID,
            "it needs a reward and a target within reach, and neither a prerequisite nor a day"
        );
    }

    [Fact]
    public void A_season_runs_on_sells_for_resources_and_keeps_its_score()
    {
        var seasons = DBattlepass.GetAllData().Data;
        // An empty EndDate stands for no end. A hidden season does not count, and further seasons
        // with an end are allowed.
        Require(
            seasons.Any(season => season is { EndDate: "", IsHidden: false }),
            nameof(DBattlepass),
            "one season must never end"
        );
        RequireOfEach(seasons, season => season.PaidSkuId == "", "there is no store to sell it");
        // The score is an ordinary quest, so it could reset, complete or be listed like one. The
        // high Count keeps it from completing, and its SubCategory must differ from the season's
        // id to keep it out of that season's lists. An unknown score quest fails the pattern.
        RequireOfEach(
            seasons,
            season =>
                DAchievements.GetDataById(season.ScoreAchievementId)
                    is {
                        Category: AchievementCategoryType.BATTLEPASS,
                        ResetType: ResetType.None,
                        Count: >= 1_000_000
                    } score
                && score.SubCategory != season.Id,
            "its score quest must never reset, never complete and stay out of its lists"
        );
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
        // Ids go up in twos from 2, so the fifteen milestones end at 2 + 14 × 2 = 30.
        RequireSequence(milestones, milestone => milestone.Id, first: 2, step: 2);
        Follow(checkIns, Link.Reward, day => day.Resource);
        Follow(firstWeek, Link.Reward, day => day.Resource);
        Follow(milestones, Link.Reward, milestone => milestone.Resources);
    }

    private static List<AchievementData> In(AchievementCategoryType category) =>
        DAchievements.GetDataForAchievementCategory(category);

    /// <summary>
    /// Joins the quests of the given types in the order in which the types are passed.
    /// </summary>
    private static IEnumerable<AchievementData> OfType(params AchievementQuestType[] types) =>
        types.SelectMany(DAchievements.GetDataForQuestType);
}
