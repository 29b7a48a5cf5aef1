/*
 * Pictures the reward panels of one prepared player. ThirdDay loads the profile, lives through two
 * days, adds quest progress and goes home; the other helpers start from it, change what their
 * panel is to show, and only then open the panel. Later changes rest on the clock and progress
 * that ThirdDay leaves behind, so it has to run first.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using QuestTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlQuestAndAchievement.QuestTab;

namespace Playtest.Screens.Screenshots;

/// <summary>Quests, daily rewards and the battle pass, as they stand on a player's third day.</summary>
internal sealed class RewardScreenshots : IScreenshotList
{
    /// <summary>
    /// The flag given to PnlIdleReward's Init is the only difference between the "rewards-idle" and
    /// "rewards-raid" recipes.
    /// </summary>
    public IEnumerable<Screenshot> Screenshots =>
        [
            new("rewards-battle-page", game => ThirdDay(game).RunFor(0.5f)),
            new("rewards-check-in", game => Quests(game, QuestTab.CheckIn)),
            new("rewards-daily", game => Quests(game, QuestTab.DailyQuest)),
            new("rewards-weekly", game => Quests(game, QuestTab.WeeklyQuest)),
            new("rewards-achievements", game => Quests(game, QuestTab.Achievements)),
            new("rewards-first-week", game => ThirdDay(game).Show<PnlFirst7DayRewards>()),
            new("rewards-challenge", game => ThirdDay(game).Show<Pnl7DayChallenge>()),
            new("rewards-idle", game => ThirdDay(game).Show<PnlIdleReward>(panel => panel.Init(false))),
            new("rewards-idle-empty", EmptyPile),
            new("rewards-raid", game => ThirdDay(game).Show<PnlIdleReward>(panel => panel.Init(true))),
            new("rewards-milestones", Milestones),
            new("rewards-pass", game => Pass(game, score: 140)),
            new("rewards-pass-end", game => Pass(game, score: 3350)),
            new("rewards-pass-quests", PassQuests),
        ];

    /// <summary>
    /// Brings the game home on the third day, with the first two days' rewards claimed and the
    /// third day's left open.
    /// </summary>
    private static TestGame ThirdDay(TestGame game)
    {
        var quests = AchievementManager.Instance;
        game.LoadVeteran(worldsCompleted: 6, TestGame.Fortune);
        // Claims come before the clock moves: day 1 is claimed and a day passes, then day 2 is
        // claimed and another passes. The loop thus ends on day 3, and the progress added below
        // falls on that day.
        for (var day = 1; day <= 2; day++)
        {
            game.Profile.ClaimDailySignIn(day);
            game.Profile.ClaimFirst7DayReward(day);
            quests.AddLoginCount(1);
            game.WallClock.Advance(TimeSpan.FromDays(1));
        }
        quests.ReachWorldComplete(6);
        quests.AddKillCount(240);
        quests.AddWorldChallengeCount(1);
        quests.AddKillBossCount(1);
        game.Grant("ITEM:QUEST_POINTS_DAILY:50,ITEM:QUEST_POINTS_WEEKLY:60");
        quests.ClaimAchievements(["DAILY_MILESTONE_1", "7DC_DAY_1_CHECK_IN"]);
        return game.GoHome();
    }

    private static void Quests(TestGame game, QuestTab tab) =>
        ThirdDay(game).Show<PnlQuestAndAchievement>(window => window.Init(tab));

    private static void EmptyPile(TestGame game)
    {
        // The receiver is evaluated before the argument, so Now is read after ThirdDay has moved
        // the clock. With the clock at 12:00, the last claim is set to 11:43.
        ThirdDay(game).Profile.SetLastIdleRewardClaimed(game.WallClock.Now.AddMinutes(-17));
        game.Show<PnlIdleReward>(panel => panel.Init(false));
    }

    private static void Milestones(TestGame game)
    {
        // Raises the completed world from ThirdDay's 6 to 7 before the panel opens, so that the
        // panel is set up with the new progress.
        ThirdDay(game).Profile.SetUserWorldIdCompleted(7);
        game.Show<PnlChapterMilestone>(panel => panel.Init());
    }

    /// <summary>
    /// Grants the score and claims level 1 before opening the pass, so the panel opens with both in
    /// place. The panel is returned for callers that go on to press its buttons.
    /// </summary>
    private static PnlBattlepass Pass(TestGame game, int score)
    {
        ThirdDay(game).Grant($"ITEM:BATTLEPASS_SCORE:{score}");
        game.Profile.ClaimBattlepassRewards("SEASON_1", [1], []);
        return game.Show<PnlBattlepass>();
    }

    private static void PassQuests(TestGame game)
    {
        // Pass runs to its end before Tap is called, as its panel supplies the button.
        game.Tap(Pass(game, score: 140).MissionsButton);
        game.AwaitPanel<PnlBattlepassQuests>();
    }
}
