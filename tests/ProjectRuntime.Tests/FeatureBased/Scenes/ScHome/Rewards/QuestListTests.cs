/*
 * Checks the quest pages, the guide card, the rewards popup and the seven-day challenge one rule
 * at a time, through the same taps a player makes. Each test starts its own game on the home
 * screen, credits progress through Quests or moves the clock, and then reads the rows, chests or
 * panels on screen. Credits and clock changes reach the screen only as frames run, so several
 * tests call Step before they look, while others tap without it to catch a screen that is out of
 * date.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Engine.Ui;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Rewards.RewardFixtures;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;
using QuestTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlQuestAndAchievement.QuestTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Rewards;

public sealed class QuestListTests
{
    [Fact]
    public void Finished_rows_rise_one_tap_claims_them_all_and_they_sink()
    {
        using var game = TestGame.AtHome(Unlocked);
        var page = game.OpenQuests(QuestTab.DailyQuest).PnlDailyQuest;
        // The ad is credited before the boss below, yet the boss row is expected first: finished
        // rows keep the list's own order, not the order of completion.
        string[] finished = ["DAILY_BOSSES", "DAILY_ADS"];

        Quests.AddWatchAdCount(1);
        Quests.AddKillBossCount(1);
        game.Step();
        Assert.Equal(finished, RowsOf(page).Take(2).Select(row => row.AchievementId));

        // Tapping the second row must claim the first as well. Both rows then sink in the same
        // order, and their points together bring the slider to 30.
        game.TapAndSettle(RowsOf(page)[1].ClaimButton);
        Assert.Equal(finished, RowsOf(page).TakeLast(2).Select(row => row.AchievementId));
        Assert.Equal(30, page.MilestoneRewardsSlider.Value);
        Assert.False(game.IsShowing<PnlRewards>());
    }

    [Fact]
    public void A_quest_that_resets_under_its_claim_button_pays_nothing()
    {
        using var game = TestGame.AtHome(Unlocked);
        Quests.AddKillBossCount(1);
        var page = game.OpenQuests(QuestTab.DailyQuest).PnlDailyQuest;

        // Only the clock moves here, so the row on screen still dates from the day before when its
        // button is tapped.
        game.SkipDays(1);
        game.TapAndSettle(RowsOf(page)[0].ClaimButton);

        Assert.Equal(0, game.Owned("QUEST_POINTS_DAILY"));
        Assert.DoesNotContain(RowsOf(page), row => row.CanClaim());
    }

    [Fact]
    public void Milestones_open_together_and_pay_only_once_open()
    {
        // Forty points are enough for the first two milestones, which are the ones expected at the
        // end.
        using var game = TestGame.AtHome(Unlocked, "ITEM:QUEST_POINTS_DAILY:40");
        var window = game.OpenQuests(QuestTab.DailyQuest);
        game.TapAndSettle(window.PnlDailyQuest.MilestoneChests[0]);
        // The window closes while the chest is still opening, so after a second the milestone must
        // still be Completed, meaning finished but not yet paid.
        game.TapAndSettle(window.CloseButton);
        game.RunFor(1);
        Assert.Equal(EnumAchievementStatus.Completed, StatusOf("DAILY_MILESTONE_1"));

        // Leaving the tab in mid-opening must not leave the chests stuck.
        window = game.OpenQuests(QuestTab.DailyQuest);
        game.TapAndSettle(window.PnlDailyQuest.MilestoneChests[1]);
        game.TapAndSettle(window.WeeklyQuestButton);
        // Coming back to the tab must let the interrupted opening finish. The tap was on the
        // second chest only, yet the rewards of both milestones have to arrive, in milestone
        // order.
        game.Tap(window.DailyQuestButton);

        Assert.Equal(
            window.PnlDailyQuest.MilestoneIds.Take(2).SelectMany(id => Parse(DAchievements.GetDataById(id)!.Reward)),
            game.CollectRewards()
        );
    }

    [Fact]
    public void A_claimed_achievement_flies_its_currencies_and_gives_way_to_its_next_tier()
    {
        using var game = TestGame.AtHome(Unlocked);
        Quests.AddKillCount(250);
        var page = game.OpenQuests(QuestTab.Achievements).PnlAchievements;

        game.TapAndSettle(RowsOf(page)[0].ClaimButton);

        // This looks only 0.2 seconds after the tap, while the two currency icons are still raised
        // to sorting order 101.
        Assert.Equal(2, PnlTopHud.Instance.GetAllInChildren<Canvas>().Count(icon => icon.SortingOrder == 101));
        // Exactly one kills row may remain, so the claimed tier has been replaced rather than
        // joined by the next. The 250 kills carry over, giving 250/1000 instead of starting again
        // from zero.
        var kills = (UIAchievementFrame)Assert.Single(RowsOf(page), row => row.AchievementId.Contains("KILLS"));
        Assert.Equal("250/1000", kills.ProgressText.Text);
    }

    [Theory]
    [InlineData(EnumLanguage.EN, "Collect 10,000 Gold")]
    [InlineData(EnumLanguage.ZH_HANS, "收集 10,000 金币")]
    [InlineData(EnumLanguage.ZH_HANT, "收集 10,000 金幣")]
    public void A_target_reads_the_same_in_the_quest_and_on_its_bar(EnumLanguage language, string title)
    {
        using var game = TestGame.AtHome(Unlocked);
        LocalizationManager.Instance.SetLanguage(language);
        // Collecting more than the target shows that the bar stops there: 12,500 gold reads as
        // 10,000/10,000, grouped like the number in the title.
        Quests.AddCollectItemCount(12_500, "CURRENCY_GOLD");
        var page = game.OpenQuests(QuestTab.Achievements).PnlAchievements;

        var gold = (UIAchievementFrame)RowsOf(page).Single(row => row.AchievementId == "ACHIEVEMENT_GOLD_1");
        Assert.Equal((title, "10,000/10,000"), (gold.DescriptionText.Text, gold.ProgressText.Text));
    }

    /// <summary>
    /// The cases come from the shipped quest table, so a shortcut newly used there becomes a case
    /// by itself and needs an arm in the switch of the test below.
    /// </summary>
    public static TheoryData<string> Shortcuts =>
        [
            .. TestGame
                .Shipped<DAchievements>()
                .Data.Select(quest => quest.UiShortcut)
                .Where(shortcut => shortcut != "")
                .Distinct(),
        ];

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void Go_leads_to_where_the_quest_is_done(string shortcut)
    {
        // No kills are credited, so this quest stays unfinished and its row offers the go button
        // rather than a claim.
        var quest = new AchievementData
        {
            Id = "TRIP",
            Category = AchievementCategoryType.DAILY_QUEST,
            AchievementQuestType = AchievementQuestType.KILL_COUNT,
            Count = 1,
            UiShortcut = shortcut,
        };
        using var game = TestGame.AtHome(Unlocked, arrange: game => game.AddRows(new DAchievements { Data = [quest] }));
        var page = game.OpenQuests(QuestTab.DailyQuest).PnlDailyQuest;

        game.Tap(RowsOf(page).Single(row => row.AchievementId == quest.Id).GoToButton);
        game.RunFor(1.5f);

        // Names one control that can be tapped only once the player has arrived. Looking it up
        // after the wait matters, since several of these panels do not exist until the shortcut
        // opens them.
        Component? target = shortcut switch
        {
            "HOME" => game.Home.PlayButton,
            "DAILY_LOGIN" => SceneObject.FindFirst<PnlSignIn>()?.DailySignInButtons[0],
            "IDLE" => SceneObject.FindFirst<PnlIdleReward>()?.ClaimButton,
            "RAID" => SceneObject.FindFirst<PnlRaid>()?.ClaimButton,
            "STAMINA_BUY" => SceneObject.FindFirst<PnlBuyStamina>()?.BuyEnergyButton,
            "GEAR_SUMMON" => PnlShop.Instance.StandardChestPullButton,
            "DAILY_SHOP" => PnlShop.Instance.DailyShop!.ProductFrames[0].BuyButton,
            "SHOP" => PnlShop.Instance.GoldShop!.ProductFrames[0].BuyButton,
            "EQUIP" => PnlEquip.Instance.OrNull()?.PnlGear,
            "CHAMPION" => PnlEquip.Instance.OrNull()?.PnlChampion,
            "TALENT" => game.Footer.GetLandingTab(LandingTab.TalentTree),
            _ => null,
        };
        Assert.True(TestEngine.CanTap(target));
    }

    [Fact]
    public void The_guide_card_appears_with_its_world_and_claims_only_what_is_finished()
    {
        using var game = TestGame.AtHome(worldsCompleted: 1);
        var (card, claims) = (game.Home.GuideQuestFrame, 0);
        card.OnGuideQuestClaimed += () => claims++;
        // The quest is finished here, but the profile still has only world 1 completed, so the
        // card must stay hidden and show no dot.
        Quests.ReachWorldComplete(2);
        game.Step();
        Assert.False(card.Object.IsActiveSelf || card.ShouldShowRedDot());

        game.Profile.SetUserWorldIdCompleted(2);
        game.Step();
        game.Claim(card.ClaimButton);
        Assert.Equal(("GUIDE_2", 1), (card.AchievementId, claims));

        // Forces the claim effect on while GUIDE_2 is unfinished. The count must stay at 1 and no
        // popup may open, because the quest's status decides a claim and not what the card
        // displays.
        card.ClaimableFx.SetActive(true);
        game.TapAndSettle(card.ClaimButton);
        Assert.Equal((1, false), (claims, game.IsShowing<PnlRewards>()));

        // Redraws the card from its real state after the forced effect, before the go button is
        // tried.
        card.RefreshUI();
        game.TapAndSettle(card.GotoButton);
        Assert.Equal(LandingTab.TalentTree, game.Footer.CurrentTab);
    }

    /// <summary>
    /// The tag stands half over the card's top edge, and a mouse button is held for a few frames: a press anywhere on
    /// it claims, above the card as well as on it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.9f)]
    [InlineData(0.1f, 0.6f)]
    [InlineData(0.5f, 0.45f)]
    [InlineData(0.9f, 0.1f)]
    public void A_held_press_anywhere_on_the_guide_cards_claim_tag_claims_the_quest(float across, float up)
    {
        using var game = TestGame.AtHome(worldsCompleted: 1);
        var (card, claims) = (game.Home.GuideQuestFrame, 0);
        card.OnGuideQuestClaimed += () => claims++;
        Quests.ReachWorldComplete(2);
        game.Profile.SetUserWorldIdCompleted(2);
        game.Step();

        var tag = card.ClaimableFx.GetAllInChildren<UiRect>().First(rect => rect.Object.Name == "Badge");
        var area = tag.Area;
        // The fractions are measured from the tag's minimum corner: on a tag 100 wide and 40 high,
        // (0.5, 0.9) presses 50 across and 36 up.
        game.Press(tag.LocalToScreen(area.Min + area.Size * new Vector2(across, up)));
        // The press lasts five frames before the release, and the count must end at exactly 1, so
        // a held button may neither lose the claim nor repeat it.
        game.Step(5);
        game.Release();
        game.Step(2);

        Assert.Equal(1, claims);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)] // two rows
    public void The_rewards_popup_keeps_its_OK_button_off_the_next_guide_quest(int moreRewards)
    {
        using var game = TestGame.AtHome(worldsCompleted: 1);
        var card = game.Home.GuideQuestFrame;
        Quests.ReachWorldComplete(2);
        game.Profile.SetUserWorldIdCompleted(2);
        game.Step();
        // A plain Tap is used because Claim would collect and dismiss the popup whose layout is
        // being measured.
        game.Tap(TestEngine.ScreenPointOf(card.ClaimButton));
        var popups = new List<PnlRewards> { game.AwaitPanel<PnlRewards>() };
        var more = string.Join(",", Enumerable.Repeat($"ITEM:{HomeFixtures.Gold}:1", moreRewards));
        // A second popup with one or ten entries is opened besides the claim's own, so that the
        // button is checked for both a short and a tall layout.
        popups.Add(game.Await(PnlRewards.Show(ResourceStruct.ParseResourceString(more))));
        game.RunFor(4);

        Assert.All(popups, popup =>
            Assert.False(TestGame.ScreenAreaOf(popup.OkButton).Overlaps(TestGame.ScreenAreaOf(card)))
        );
    }

    [Fact]
    public void The_challenge_opens_a_day_at_a_time_and_closes_when_it_is_over()
    {
        using var game = TestGame.AtHome(Unlocked);
        // Moves to day 2, so button 1 is open and button 2 is still locked.
        game.SkipDays(1);
        var popup = game.Open<Pnl7DayChallenge>(game.Home.First7DayChallengeButton);

        game.TapAndSettle(popup.DayButtons[1]);
        // Tapping the locked day must change nothing: the rows stay those of DAY_2, and days 3 to
        // 7 keep their five padlocks.
        game.TapAndSettle(popup.DayButtons[2]);
        Assert.Equal(
            DAchievements.GetDataForAchievementCategory(popup.AchievementCategory, "DAY_2").Select(quest => quest.Id),
            RowsOf(popup).Select(row => row.AchievementId)
        );
        Assert.Equal(5, popup.LockIcons.Count(padlock => padlock.IsActiveSelf));
        game.TapAndSettle(popup.CloseButton);

        // One day plus thirteen more makes day 15, just past the last day of the challenge. The
        // button is tapped before a frame has run, so the tap itself must lead to no popup and a
        // hidden button.
        game.SkipDays(13);
        game.TapAndSettle(game.Home.First7DayChallengeButton);
        Assert.False(
            game.IsShowing<Pnl7DayChallenge>() || game.Home.First7DayChallengeButton.Object.IsActiveInHierarchy
        );
    }

    [Fact]
    public void The_challenge_works_without_its_final_quest()
    {
        // The whole table is replaced by one lacking the final quest; the popup must then hide the
        // final claim button and still list its other rows.
        var others = TestGame.Shipped<DAchievements>().Data.Where(quest => quest.Id != Pnl7DayChallenge.FINAL_QUEST_ID);
        using var game = TestGame.AtHome(Unlocked, arrange: game =>
            game.UseTable(new DAchievements { Data = [.. others] })
        );

        var popup = game.Open<Pnl7DayChallenge>(game.Home.First7DayChallengeButton);

        Assert.False(popup.FinalRewardClaimButton.Object.IsActiveSelf || Pnl7DayChallenge.ShouldShowRedDot());
        Assert.NotEmpty(RowsOf(popup));
    }
}
