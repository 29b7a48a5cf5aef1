/*
 * Tests the battle pass: its free and paid tracks, the sale of levels, repeating rewards, the
 * season's end and its quest window. InSeason starts a game whose table holds a single season,
 * often a changed copy of the shipped one, and a profile with a chosen score. The tests then open
 * the pass, tap its rows and compare payouts with the tables and balances with the profile.
 */
using System.Globalization;
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.HomeFixtures;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Rewards.RewardFixtures;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Rewards;

public sealed class BattlepassTests
{
    private const string Score = "BATTLEPASS_SCORE";

    private static BattlepassData Season => TestGame.Shipped<DBattlepass>().Data[0];

    /// <summary>
    /// Takes the first resource of the cost as the whole price; the tests compare it with gems.
    /// </summary>
    private static int Price => Parse(Season.PaidCost)[0].Count;

    [Fact]
    public void Buying_the_paid_track_opens_its_reached_rewards()
    {
        using var game = InSeason(Season, score: 0);
        var pass = game.OpenPass();
        game.Claim(LevelsOf(pass)[0].FreeContainer.GetInChildren<UIRewardClaimButton>()!);
        // Counted after the free reward is claimed, so that a gem in that reward cannot hide part
        // of the price.
        var gems = game.Owned(Gem);

        game.TapAndSettle(game.Open<PnlYesNoPrompt>(pass.BuyButton).YesButton);

        Assert.Equal(gems - Price, game.Owned(Gem));
        Assert.False(pass.BuyButton.Object.IsActiveSelf);
        Assert.Equal(
            Parse(DBattlepassLevel.GetDataById(Season.Id, 1)!.PaidReward),
            game.Claim(LevelsOf(pass)[0].PaidContainer!.GetInChildren<UIRewardClaimButton>()!)
        );
    }

    [Fact]
    public void The_paid_track_is_refused_if_its_price_is_gone_by_the_time_of_yes()
    {
        using var game = InSeason(Season, score: 0);
        var prompt = game.Open<PnlYesNoPrompt>(game.OpenPass().BuyButton);

        // The money goes while the prompt is open, so the check made when the pass was opened no
        // longer holds and Yes has to check again.
        ResourceStruct.ConsumeResources(Season.PaidCost);
        game.TapAndSettle(prompt.YesButton);

        Assert.False(game.Profile.GetUserBattlepass(Season.Id)!.Value.Paid);
        Assert.Equal([Say("LOC_PNL_SHOP_INSUFFICIENT_RESOURCES")], Toasts);
    }

    [Fact]
    public void Only_the_next_level_is_for_sale_and_only_while_the_season_runs()
    {
        // The season gets a fixed end that the 8 days skipped later will pass, and a score that
        // puts the pass at level 15.
        using var game = InSeason(
            Season with
            {
                EndDate = new DateTime(2027, 3, 10).ToString(DGlobals.DateTimeFormat, CultureInfo.InvariantCulture),
            },
            score: 1450
        );
        var pass = game.OpenPass();
        Assert.True(TestEngine.CanTap(OnSale().BuyLevelButton), "The list opens at the level reached.");
        Assert.True(pass.UIBattlepassInfoFrame.CountdownTMP.Object.IsActiveSelf);

        game.TapAndSettle(game.Open<PnlYesNoPrompt>(OnSale().BuyLevelButton).YesButton);
        Assert.Equal(("16", "17"), (pass.UIBattlepassInfoFrame.CurrentLevelTMP.Text, OnSale().LevelTMP.Text));

        var gems = game.Owned(Gem);
        var prompt = game.Open<PnlYesNoPrompt>(OnSale().BuyLevelButton);
        game.SkipDays(8);
        game.TapAndSettle(prompt.YesButton);
        // The first purchase raised the score from 1450 to 1550. The second Yes comes after the
        // end, so it must take no gems and add no score, although its prompt was opened in time.
        Assert.Equal((gems, 1550), (game.Owned(Gem), game.Owned(Score)));
        Assert.False(game.Home.BattlepassAccessFrame.Object.IsActiveSelf);

        // Searches anew at each call, because a purchase moves the offer to the next row.
        // Assert.Single also proves that no second level is for sale.
        UIBattlepassLevelFrame OnSale() => Assert.Single(LevelsOf(pass), level => level.BuyLevelContainer.IsActiveSelf);
    }

    [Fact]
    public void Score_past_the_last_level_repeats_its_reward()
    {
        // The last level is reached at 2900, and 450 more at 200 a round makes 2 rewards with 50
        // left over, as the row shows.
        using var game = InSeason(Season, score: 2900 + 450);
        var row = game.OpenPass().GetInChildren<UIBattlepassRepeatRewardsFrame>()!;
        Assert.Equal(
            ("32", "50 / 200", "2"),
            (row.CurrentLevelTMP.Text, row.CurrentExpTMP.Text, row.RewardFrameCountTMP.Text)
        );

        Assert.Equal(
            ResourceStruct.MultiplyResources(Parse(Season.RepeatingReward), 2),
            game.Claim(row.RewardFrameButton)
        );
        // With both rounds claimed nothing waits any more, so the same button now shows the reward
        // list instead of paying.
        game.TapAndSettle(row.RewardFrameButton);

        Assert.NotNull(TooltipManager.Instance.GetToolTipInStack<RewardListTooltip>());
    }

    [Fact]
    public void A_free_season_without_repeats_has_one_track_and_an_end()
    {
        // A score of 9000 is far past the last level, and with a repeat cost of 0 there is nothing
        // beyond it, so the end frame takes that place.
        using var game = InSeason(
            Season with
            {
                BattlepassType = EnumBattlepassType.FREE,
                RepeatingScoreRequired = 0,
            },
            score: 9000
        );

        var pass = game.OpenPass();

        Assert.All(LevelsOf(pass), level => Assert.Null(level.PaidContainer));
        Assert.True(
            pass.GetInChildren<UIBattlepassEndFrame>()!.TopBar.IsActiveSelf
                && pass.UIBattlepassInfoFrame.MaxLevelReachedTMP.Object.IsActiveSelf
        );
        Assert.False(pass.BuyButton.Object.IsActiveSelf);
    }

    [Fact]
    public void A_season_without_levels_has_no_entry_and_its_popup_closes()
    {
        // No row of the level table belongs to this id, which leaves the season without levels.
        using var game = InSeason(Season with { Id = "EMPTY" }, score: 0);

        PanelManager.Instance.ShowAsync<PnlBattlepass>().Forget();
        game.RunFor(0.5f);

        Assert.False(game.Home.BattlepassAccessFrame.Object.IsActiveSelf || game.IsShowing<PnlBattlepass>());
    }

    [Fact]
    public void The_quest_window_opens_on_the_first_tab_that_has_quests()
    {
        // Only quests that never reset are kept, so there are none for the daily tab and the
        // window has to open on the seasonal one.
        var quests = TestGame.Shipped<DAchievements>().Data.Where(quest => quest.ResetType == ResetType.None);
        using var game = TestGame.AtHome(Unlocked, arrange: game =>
            game.UseTable(new DAchievements { Data = [.. quests] })
        );

        var window = game.Open<PnlBattlepassQuests>(game.OpenPass().MissionsButton);

        Assert.False(
            window.DailyQuestButton.Object.IsActiveSelf
                || window.UIBattlepassSeasonalQuest.CountdownText.Object.IsActiveSelf
        );
        Assert.Equal(quests.Count(quest => quest.SubCategory == Season.Id), RowsOf(window).Count);
    }

    /// <summary>
    /// The profile gets the shipped price and the wanted score, and the table is replaced before
    /// the home screen loads, so the season on show is the one passed in.
    /// </summary>
    private static TestGame InSeason(BattlepassData season, int score) =>
        TestGame.AtHome(Unlocked, $"{Season.PaidCost},ITEM:{Score}:{score}", game =>
            game.UseTable(new DBattlepass { Data = [season] })
        );

    /// <summary>
    /// Rows come in the order of the list, so index 0 is level 1.
    /// </summary>
    private static List<UIBattlepassLevelFrame> LevelsOf(PnlBattlepass pass) =>
        [.. pass.GetAllInChildren<UIBattlepassLevelFrame>()];
}
