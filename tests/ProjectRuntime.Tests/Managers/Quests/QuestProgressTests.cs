/*
 * Checks how quest and battle pass progress is counted, claimed and reset, against a few table
 * rows defined here. Each test calls NewGame, which puts the achievement, pass and pass level
 * tables into a TestGame, then drives progress through the AchievementManager singleton or the
 * game's profile and reads it back through States or ClaimLevels. The SCORE quest joins the two
 * halves: collecting CURRENCY_ORB raises it, and PASS names it as the source of its score. The
 * manager is reached through a static instance, so a test makes its game before it touches Quests.
 */
using ProjectRuntime.Core.Solvane;
using static ProjectRuntime.Data.AchievementQuestType;
using static ProjectRuntime.Managers.EnumAchievementStatus;

namespace ProjectRuntime.Tests.Managers.Quests;

public class QuestProgressTests
{
    private const AchievementCategoryType Daily = AchievementCategoryType.DAILY_QUEST;

    /// <summary>
    /// Looked up on every use instead of being kept in a field, so no test holds on to a manager
    /// from an earlier game.
    /// </summary>
    private static AchievementManager Quests => AchievementManager.Instance;

    [Fact]
    public void Claiming_pays_once_counts_toward_its_category_and_unlocks_what_follows()
    {
        using var game = NewGame();
        Quests.AddKillCount(8);
        Assert.Empty(Quests.ClaimAchievements(["KILLS"]));
        // Adding this to the 8 already counted would overflow a plain long sum. The count has to
        // stop at the quest's own 10 instead of wrapping to a negative number.
        Quests.AddKillCount(long.MaxValue);
        // EAGER takes credit while locked, so it already stands at its full 5. LATER does not, and
        // has no record at all until KILLS is claimed.
        Assert.Equal([(Completed, 10), (Locked, 5), null], States("KILLS", "EAGER", "LATER"));

        // KILLS is passed twice to show that a repeated id pays once: 5 gems, not 10. EAGER is
        // still locked when the call is made, and ends up Completed, not Claimed.
        var rewards = Quests.ClaimAchievements(["KILLS", "KILLS", "EAGER"]);

        Assert.Equal("ITEM:CURRENCY_GEM:5", ResourceStruct.GetResourceString(rewards));
        // LATER starts from 0 because the kills made before its unlocking are not credited
        // afterwards. DAILIES stands at 1 of 3, since the claimed KILLS belongs to the category in
        // its ReqData and the repeated id adds nothing.
        Assert.Equal(
            [(Claimed, 10), (Completed, 5), (InProgress, 0), (InProgress, 1)],
            States("KILLS", "EAGER", "LATER", "DAILIES")
        );
    }

    [Fact]
    public void A_daily_quest_starts_over_at_midnight()
    {
        using var game = NewGame();
        Quests.AddKillCount(10);
        Assert.True(Quests.ShouldShowRedDot(Daily));

        // A full day crosses one midnight whatever the starting hour. The finished quest was not
        // claimed, so its reward lapses with the reset.
        game.WallClock.Advance(TimeSpan.FromDays(1));
        Assert.False(Quests.ShouldShowRedDot(Daily));
        Assert.Empty(Quests.ClaimAchievements(["KILLS"]));

        // The new count is 3, not 10 or 13, so the reset cleared the old kills and did not merely
        // withdraw the reward.
        Quests.AddKillCount(3);
        Assert.Equal([(InProgress, 3)], States("KILLS"));
    }

    [Fact]
    public void A_value_reached_only_rises_and_an_item_credits_only_its_own_quests()
    {
        using var game = NewGame();
        Quests.ReachWorldComplete(4);
        // A lower value after a higher one changes nothing: the quest keeps the maximum, 4, and
        // not the latest value or the sum of 7.
        Quests.ReachWorldComplete(3);
        // Both currencies arrive in one grant, but SCORE requires CURRENCY_ORB, so it rises by 7
        // and not by 57.
        game.Grant("ITEM:CURRENCY_ORB:7,ITEM:CURRENCY_GOLD:50");

        Assert.Equal([(InProgress, 4), (InProgress, 7)], States("WORLDS", "SCORE"));
    }

    [Fact]
    public void A_pass_pays_each_reached_level_once_and_its_paid_track_only_when_bought()
    {
        using var game = NewGame();
        // Exactly the 100 that level 1 requires, so the threshold is inclusive. The paid reward is
        // left out because the pass has not been bought.
        game.Grant("ITEM:CURRENCY_ORB:100");
        Assert.Equal("ITEM:F:1", ClaimLevels(game));

        // The score is now 1000, which reaches level 2. Free level 1 was claimed before and is not
        // paid again, while buying the pass opens the paid track for both levels reached so far.
        game.Grant("ITEM:CURRENCY_ORB:900");
        game.Profile.MarkBattlepassAsPurchased("PASS");
        Assert.Equal("ITEM:F:2,ITEM:P:1,ITEM:P:2", ClaimLevels(game));
        // Levels 1 and 2 are already claimed and 3 has no row. The result is empty but not null,
        // because the pass is still running.
        Assert.Empty(game.Profile.ClaimBattlepassRewards("PASS", [1, 2, 3], [1])!);

        game.WallClock.Advance(TimeSpan.FromDays(40));
        // Null, unlike the empty result above, stands for a pass that has ended. With empty id
        // lists, only the pass itself can decide the answer.
        Assert.Null(game.Profile.ClaimBattlepassRewards("PASS", [], []));
    }

    /// <summary>
    /// Repeats count from the last level's 1000, one per 100 points. A score of 1250 gives (1250 -
    /// 1000) / 100 = 2 repeats, and two rewards of 2 are merged into 4. Below the last level the
    /// count is -1, not the 0 that truncating -50 / 100 would give, and the claim is then empty.
    /// </summary>
    [Theory]
    [InlineData(950, -1, "")]
    [InlineData(1000, 0, "")]
    [InlineData(1250, 2, "ITEM:R:4")]
    public void Score_beyond_the_last_level_earns_repeating_rewards(int score, int earned, string rewards)
    {
        using var game = NewGame();
        game.Profile.AddItem("CURRENCY_ORB", score);

        Assert.Equal(earned, game.Profile.GetBattlepassRepeatingRewardsCount("PASS"));
        Assert.Equal(rewards, ResourceStruct.GetResourceString(game.Profile.ClaimBattlepassRepeatingRewards("PASS")!));
        Assert.Empty(game.Profile.ClaimBattlepassRepeatingRewards("PASS")!);
    }

    /// <summary>
    /// Keeps the order of the ids given, and yields null for a quest without a record so that it
    /// can be told from one standing at 0.
    /// </summary>
    private static IEnumerable<(EnumAchievementStatus, long)?> States(params string[] ids) =>
        ids.Select(id =>
            Quests.GetUserAchievement(id) is { } quest
                ? (quest.CurrentStatus, quest.CurrentCount)
                : default((EnumAchievementStatus, long)?)
        );

    /// <summary>
    /// Claims exactly the ids that the profile reports as claimable, so the resulting string tests
    /// that list and the payment together. The pass must still be running, since an ended one
    /// answers null.
    /// </summary>
    private static string ClaimLevels(TestGame game)
    {
        game.Profile.GetBattlepassClaimableIDs("PASS", out var free, out var paid);
        return ResourceStruct.GetResourceString(game.Profile.ClaimBattlepassRewards("PASS", free, paid)!);
    }

    private static TestGame NewGame()
    {
        var game = new TestGame();
        game.UseTable(
            new DAchievements
            {
                Data =
                [
                    new()
                    {
                        // The only quest here with a reward, so any gems in a claim come from it.
                        Id = "KILLS",
                        AchievementQuestType = KILL_COUNT,
                        Count = 10,
                        Category = Daily,
                        ResetType = ResetType.Daily,
                        Reward = "ITEM:CURRENCY_GEM:5",
                    },
                    new()
                    {
                        Id = "EAGER",
                        AchievementQuestType = KILL_COUNT,
                        Count = 5,
                        UnlockBy = "KILLS",
                        GiveCreditWhenLocked = true,
                    },
                    new()
                    {
                        Id = "LATER",
                        AchievementQuestType = KILL_COUNT,
                        Count = 5,
                        UnlockBy = "KILLS",
                    },
                    new()
                    {
                        Id = "DAILIES",
                        AchievementQuestType = QUEST_COMPLETE_CATEGORY,
                        Count = 3,
                        ReqData = "DAILY_QUEST",
                    },
                    new()
                    {
                        Id = "WORLDS",
                        AchievementQuestType = WORLD_COMPLETE,
                        Count = 9,
                    },
                    new()
                    {
                        Id = "SCORE",
                        AchievementQuestType = COLLECT_ITEM,
                        Count = 1_000_000,
                        ReqData = "CURRENCY_ORB",
                    },
                ],
            }
        );
        game.UseTable(
            new DBattlepass
            {
                Data =
                [
                    new()
                    {
                        // SCORE needs 1,000,000 to complete, far above what the tests grant, so it
                        // stays in progress while the pass reads it.
                        Id = "PASS",
                        ScoreAchievementId = "SCORE",
                        BattlepassType = EnumBattlepassType.PAID,
                        RepeatingScoreRequired = 100,
                        RepeatingReward = "ITEM:R:2",
                        EndDate = "2027-04-01 00:00:00",
                    },
                ],
            }
        );
        game.UseTable(
            new DBattlepassLevel
            {
                Data =
                [
                    new()
                    {
                        // Level 2 is listed before level 1 on purpose for the checks: rewards
                        // expected in level order cannot come from the order of the rows.
                        BattlepassId = "PASS",
                        LevelId = 2,
                        ScoreRequired = 1000,
                        FreeReward = "ITEM:F:2",
                        PaidReward = "ITEM:P:2",
                    },
                    new()
                    {
                        BattlepassId = "PASS",
                        LevelId = 1,
                        ScoreRequired = 100,
                        FreeReward = "ITEM:F:1",
                        PaidReward = "ITEM:P:1",
                    },
                ],
            }
        );
        return game;
    }
}
