/*
 * Plays 35 game days in one running game and compares what the player gained with a total worked
 * out from the reward tables. Each pass of the day loop finishes the quests, checks that the red
 * dots are lit, sends the claim helpers through their windows and checks that the dots are out
 * again. The helpers share the one TestGame and close what they opened, because the next one
 * starts from the home screen. ListEverythingDue works out the payout without looking at the
 * claims, so a reward paid twice or missed shows up as a difference.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using static ProjectRuntime.Data.AchievementCategoryType;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Rewards.RewardFixtures;
using QuestTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlQuestAndAchievement.QuestTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Rewards;

/// <summary>A player who finishes every quest and taps every reward, each day from a Wednesday in March into April.</summary>
public sealed class FiveWeeksTests
{
    private const int Days = 35;
    /// <summary>
    /// Day 1 is a Wednesday, so Mondays fall on days 6, 13, 20, 27 and 34; with the week already
    /// running on day 1 that makes six weekly periods. Changing Days or the start date means
    /// recounting this.
    /// </summary>
    private const int WeeksTouched = 6;

    [Fact]
    public void Every_reward_pays_once_in_its_period_and_the_red_dots_follow()
    {
        using var game = TestGame.AtHome(Unlocked);
        var season = DBattlepass.GetFirstActiveBattlepass()!;
        // The pass has to be bought before the claims begin, because ListEverythingDue counts the
        // PaidReward of the levels as well as the FreeReward.
        game.Profile.MarkBattlepassAsPurchased(season.Id);
        string[] items =
        [
            "CURRENCY_GEM",
            "CURRENCY_GOLD",
            "CURRENCY_ORB",
            "CURRENCY_TALENT",
            "KEY_NORMAL",
            "KEY_PREMIUM",
            "QUEST_POINTS_DAILY",
            "BATTLEPASS_SCORE",
        ];
        // The final check compares gains, so whatever the new profile already owns is subtracted.
        var before = items.ToDictionary(id => id, game.Owned);
        List<ResourceStruct> idleLoot = [];

        for (var day = 1; day <= Days; day++)
        {
            FinishEveryQuest();
            game.GoHome();
            AssertDots(game, day, areLit: true);

            // Day 1 counts as a new week although it is a Wednesday, since its weekly quests are
            // still unclaimed.
            ClaimQuestWindow(game, isNewWeek: day == 1 || game.WallClock.Now.DayOfWeek == DayOfWeek.Monday);
            ClaimFirstWeek(game, day);
            ClaimChallenge(game);
            ClaimPass(game);
            // One claim can bring up another guide quest that is already finished, so a single tap
            // would not be enough to clear the card.
            while (game.Home.GuideQuestFrame.CanClaim())
                game.Claim(game.Home.GuideQuestFrame);
            // Idle loot has no row in the expected list, so the amounts shown by the popup are
            // added to it instead.
            idleLoot.AddRange(ClaimIdle(game));
            AssertDots(game, day, areLit: false);

            // The last minutes of a day bring nothing new; the first of the next bring it all.
            game.WallClock.Now = game.WallClock.Now.Date.AddMinutes(24 * 60 - 1);
            Assert.False(
                PnlQuestAndAchievement.ShouldShowRedDot()
                    || PnlFirst7DayRewards.ShouldShowRedDot()
                    || Pnl7DayChallenge.ShouldShowRedDot()
            );
            // 23:59 plus two minutes is 00:01 on the next date, so the next pass starts just after
            // the daily reset.
            game.WallClock.Advance(TimeSpan.FromMinutes(2));
        }

        var due = ListEverythingDue(season).Concat(idleLoot).ToList();
        Assert.All(items, id =>
            Assert.Equal(
                due.Where(reward => reward.ResourceId == id).Sum(reward => reward.Count),
                game.Owned(id) - before[id]
            )
        );
        Assert.False(game.Home.GuideQuestFrame.Object.IsActiveSelf);
    }

    private static List<ResourceStruct> ListEverythingDue(BattlepassData season)
    {
        // Assumes that no day is skipped and that the earned score reaches the last pass level,
        // since all levels are counted as paid.
        var days = Enumerable.Range(1, Days).ToList();
        var levels = DBattlepassLevel.GetSortedListDataById(season.Id)!;
        // A quest's reward is repeated once for each period it resets in: 35 times for a daily
        // one, 6 for a weekly one, once otherwise. Milestones are in the same table and are
        // counted the same way.
        var quests = DAchievements
            .GetAllData()
            .Data.SelectMany(quest =>
                Enumerable.Repeat(
                    quest.Reward,
                    quest.ResetType switch
                    {
                        ResetType.Daily => Days,
                        ResetType.Weekly => WeeksTouched,
                        _ => 1,
                    }
                )
            )
            .SelectMany(Parse)
            .ToList();
        // The pass score comes from quest rewards alone and decides how many repeating rewards are
        // due below.
        var score = quests.Where(reward => reward.ResourceId == "BATTLEPASS_SCORE").Sum(reward => reward.Count);
        // The login row cycles through 1 to 7, so day 8 pays row 1 again. The accumulative reward
        // falls on even days and wraps after 30, so day 32 pays row 2. The integer division drops
        // a repeating round that is only partly filled.
        string[] others =
        [
            .. days.Select(day => DLoginReward.GetDataById((day - 1) % 7 + 1)!.Resource),
            .. days.Where(day => day % 2 == 0)
                .Select(day => DAccumulativeReward.GetDataById((day - 1) % 30 + 1)!.Resources),
            .. DFirst7DayReward.GetAllData().Data.Select(day => day.Resource),
            .. levels.SelectMany(level => new[] { level.FreeReward, level.PaidReward }),
            .. Enumerable.Repeat(
                season.RepeatingReward,
                (score - levels[^1].ScoreRequired) / season.RepeatingScoreRequired
            ),
        ];
        return [.. quests, .. others.SelectMany(Parse)];
    }

    /// <summary>Milestones, the pass's score and the challenge's final quest are left to the claims that feed them.</summary>
    private static void FinishEveryQuest()
    {
        var tasks = DAchievements
            .GetAllData()
            .Data.Where(quest =>
                quest
                    is {
                        Category: not (DAILY_MILESTONE or WEEKLY_MILESTONE),
                        SubCategory: not "SCORE",
                        Id: not Pnl7DayChallenge.FINAL_QUEST_ID
                    }
            )
            .Select(quest => (quest.AchievementQuestType, quest.ReqData));
        // Quests that share a type and requirement also share one credit call, hence Distinct; the
        // large amount is meant to pass any target at once.
        foreach (var (type, reqData) in tasks.Distinct())
            Quests.GenericAddCreditWithReqData(type, 1_000_000, reqData);
    }

    /// <summary>
    /// The daily dots follow areLit throughout, while the two first-week dots can be lit only up to
    /// day 7. The challenge button ignores areLit: it stays until day 14, whether or not anything
    /// is left to claim.
    /// </summary>
    private static void AssertDots(TestGame game, int day, bool areLit)
    {
        var home = game.Home;
        SceneObject[] daily =
        [
            home.QuestButtonRedDot,
            home.IdleRewardsRedDot,
            home.BattlepassAccessFrame.RedDot,
            game.Footer.BattleButton.RedDot,
        ];
        Assert.All(daily, dot => Assert.Equal(areLit, dot.IsActiveInHierarchy));
        Assert.Equal(areLit && day <= 7, home.First7DayRewardsRedDot.IsActiveInHierarchy);
        Assert.Equal(areLit && day <= 7, home.First7DayChallengeRedDot.IsActiveInHierarchy);
        Assert.Equal(day <= 14, home.First7DayChallengeButton.Object.IsActiveInHierarchy);
    }

    private static void ClaimQuestWindow(TestGame game, bool isNewWeek)
    {
        var window = game.OpenQuests(QuestTab.CheckIn);
        // Has to be read before the weekly page is claimed below, which puts this dot out.
        Assert.Equal(isNewWeek, window.WeeklyQuestRedDot.IsActiveSelf);
        game.Claim(Assert.Single(window.PnlSignIn.DailySignInButtons, button => button.Interactable));
        Assert.DoesNotContain(window.PnlSignIn.DailySignInButtons, button => button.Interactable);
        ClaimChests(game, window.PnlSignIn.AccumulativeRewardChests);

        foreach (
            var (tab, page) in new[]
            {
                (window.DailyQuestButton, window.PnlDailyQuest),
                (window.WeeklyQuestButton, window.PnlWeeklyQuest),
            }
        )
        {
            game.TapAndSettle(tab);
            // Rows go before chests, because claiming rows earns the points that make the
            // milestone chests ready.
            ClaimRows(game, page);
            ClaimChests(game, page.MilestoneChests);
        }
        game.TapAndSettle(window.AchievementsButton);
        ClaimRows(game, window.PnlAchievements);

        Assert.DoesNotContain(
            [window.SignInRedDot, window.DailyQuestRedDot, window.WeeklyQuestRedDot, window.AchievementsRedDot],
            dot => dot.IsActiveSelf
        );
        game.TapAndSettle(window.CloseButton);
    }

    private static void ClaimFirstWeek(TestGame game, int day)
    {
        // Once the first-week rewards are over, the button can no longer be tapped and there is
        // nothing to do.
        if (!TestEngine.CanTap(game.Home.First7DayRewardsButton))
            return;
        var popup = game.Open<PnlFirst7DayRewards>(game.Home.First7DayRewardsButton);
        // The popup cannot be closed until the day's reward is taken, so the claim must come
        // before the close.
        Assert.False(TestEngine.CanTap(popup.CloseButton));
        game.Claim(popup.DailySignInButtons[day - 1]);
        game.TapAndSettle(popup.CloseButton);
    }

    private static void ClaimChallenge(TestGame game)
    {
        if (!game.Home.First7DayChallengeRedDot.IsActiveInHierarchy)
            return;
        var popup = game.Open<Pnl7DayChallenge>(game.Home.First7DayChallengeButton);
        // Exactly one day may carry a dot, since the earlier days were cleared when they opened.
        // One claim on its first row must then settle the whole day, or the dot would still be lit
        // in the closing AssertDots.
        game.TapAndSettle(Assert.Single(popup.DayButtons.Where((_, i) => popup.DayRedDots[i].IsActiveSelf)));
        game.Claim(RowsOf(popup)[0].ClaimButton);
        if (popup.FinalRewardClaimButton.Button.Interactable)
            game.Claim(popup.FinalRewardClaimButton);
        game.TapAndSettle(popup.CloseButton);
    }

    private static void ClaimPass(TestGame game)
    {
        var pass = game.OpenPass();
        // Missions come first because their rows pay the score that unlocks reward tiles and
        // repeating rewards.
        var window = game.Open<PnlBattlepassQuests>(pass.MissionsButton);
        foreach (var tab in new[] { window.DailyQuestButton, window.WeeklyQuestButton, window.SeasonalButton })
        {
            game.TapAndSettle(tab);
            ClaimRows(game, window);
        }
        game.TapAndSettle(window.CloseButton);
        Assert.False(pass.MissionsButtonRedDot.IsActiveSelf);

        // One tap on any ready tile has to collect all ready tiles; a tile left behind would make
        // the final totals fall short.
        if (pass.GetAllInChildren<UIRewardClaimButton>().FirstOrDefault(tile => tile.Button.Interactable) is { } ready)
            game.Claim(ready);
        if (pass.GetInChildren<UIBattlepassRepeatRewardsFrame>() is { RewardFrameRedDot.IsActiveSelf: true } repeat)
            game.Claim(repeat.RewardFrameButton);
        game.TapAndSettle(pass.BackButton);
    }

    private static List<ResourceStruct> ClaimIdle(TestGame game)
    {
        var popup = game.Open<PnlIdleReward>(game.Home.IdleRewardsButton);
        var loot = game.Claim(popup.ClaimButton);
        // The second tap must pay nothing: its loot would raise the balance without being in the
        // returned list, and the totals would differ.
        game.TapAndSettle(popup.ClaimButton);
        game.TapAndSettle(popup.CloseButton);
        return loot;
    }

    private static void ClaimRows(TestGame game, Component list)
    {
        // Rows are read again after each tap because claimed rows move down the list and one tap
        // may claim several. These claims open no rewards popup, so TapAndSettle is used instead
        // of Claim.
        while (RowsOf(list).Find(row => row.CanClaim()) is { } ready)
            game.TapAndSettle(ready.ClaimButton);
    }

    private static void ClaimChests(TestGame game, List<UIChest> chests)
    {
        // A chest that is ready is recognised by its shake animation; opening one may open others
        // too, so the list is searched afresh each time.
        while (chests.Find(chest => chest.Animator.CurrentState.Name == UIChest.CHEST_SHAKE) is { } ready)
            game.Claim(ready);
    }
}
