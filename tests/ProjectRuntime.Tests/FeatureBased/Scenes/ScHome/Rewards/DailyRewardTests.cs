/*
 * Tests the rewards that depend on days and hours: check-in chests, the first seven days' gifts,
 * the idle pile, raids and chapter milestones. The tests set the progress and the wall clock
 * first, then open the popup and claim through its buttons, comparing the payout with the reward
 * tables. Time passes by moving the wall clock, followed by a step or a new landing so that the
 * screen takes it in. Errors that a test provokes are named with ExpectError.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Engine.Ui;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.HomeFixtures;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Rewards.RewardFixtures;
using QuestTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlQuestAndAchievement.QuestTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Rewards;

public sealed class DailyRewardTests
{
    /// <summary>
    /// Chests stand on even days, five to a window: 2 to 10, 12 to 20, 22 to 30. Progress is the
    /// total less the days before the window, held at 10: 22 check-ins in the window from 22 give
    /// 22 - 20 = 2, while 27 in the window from 12 give 17, shown as 10. In that last case the
    /// unclaimed chest 12 keeps the window back.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "2", 0)]
    [InlineData(10, 10, "2", 10)]
    [InlineData(11, 10, "12", 1)]
    [InlineData(21, 20, "12", 10)]
    [InlineData(22, 22, "22", 2)]
    [InlineData(27, 10, "12", 10)]
    public void The_chest_window_holds_the_first_chest_that_waits(
        int total,
        int claimedUpTo,
        string firstChest,
        int progress
    )
    {
        using var game = TestGame.AtHome(Unlocked);
        game.Settings.AccumulatedCheckIns = total;
        // Builds the ids of the claimed chests: 10 gives 2, 4, 6, 8 and 10, and 0 gives an empty
        // list.
        game.Settings.ClaimedAccumulativeRewards = [.. Enumerable.Range(1, claimedUpTo / 2).Select(chest => chest * 2)];

        var page = game.OpenQuests(QuestTab.CheckIn).PnlSignIn;

        Assert.Equal(
            (firstChest, progress),
            (page.AccumulativeRewardChests[0].Text.Text, page.AccumulativeRewardsSlider.Value)
        );
    }

    [Fact]
    public void A_chest_past_the_cycle_pays_the_cycles_reward_under_its_own_day()
    {
        using var game = TestGame.AtHome(Unlocked);
        // The table's chests are all claimed, so the next one is 32. It falls on the second day of
        // a new cycle and is paid from row 2, but must be recorded as 32, or it would look claimed
        // already.
        game.Settings.AccumulatedCheckIns = 32;
        game.Settings.ClaimedAccumulativeRewards = [.. DAccumulativeReward.GetDataList().Select(chest => chest.Id)];

        var paid = game.Claim(game.OpenQuests(QuestTab.CheckIn).PnlSignIn.AccumulativeRewardChests[0]);

        Assert.Equal(Parse(DAccumulativeReward.GetDataById(2)!.Resources), paid);
        Assert.Equal(32, game.Settings.ClaimedAccumulativeRewards[^1]);
    }

    [Fact]
    public void A_gift_on_offer_when_the_clock_goes_back_is_withdrawn_and_its_popup_can_be_closed()
    {
        using var game = new TestGame().LoadVeteran(Unlocked);
        game.Profile.ClaimFirst7DayReward(1);
        // With gift 1 taken and a day gone by, gift 2 is on offer when the popup opens.
        game.WallClock.Advance(TimeSpan.FromDays(1));
        var gifts = game.LandAtHome().AwaitPanel<PnlFirst7DayRewards>();

        // The popup stays open while the clock goes back, so its button still stands for a gift
        // that is no longer due. The tap must leave the last claimed gift at 1 and must not block
        // the close button.
        game.WallClock.Advance(TimeSpan.FromDays(-1));
        game.TapAndSettle(gifts.DailySignInButtons[1]);
        game.TapAndSettle(gifts.CloseButton);

        Assert.False(gifts.IsAlive());
        Assert.Equal(1, game.Profile.GetFirst7DayRewardLastSignInId());
    }

    /// <summary>The tag hangs below the card, which sinks under a press: a tap on the tag's lowest edge still claims.</summary>
    [Fact]
    public void A_tap_anywhere_on_the_days_claim_tag_claims_the_day()
    {
        using var game = new TestGame().LoadVeteran(Unlocked).LandAtHome();
        var presses = 0;
        PnlFirst7DayRewards.OnClaimAnyDayPressed += () => presses++;
        game.AwaitPanel<PnlFirst7DayRewards>();
        var tag = SceneObject.Find("PnlFirst7DayRewards/Marker/Badge")!.Get<UiRect>()!;

        // Aims at the middle of the tag, 2 units above its lower edge, and turns that point into
        // screen coordinates. This is the part that a card sinking under the press could move away
        // from the pointer.
        game.Tap(tag.LocalToScreen(new(tag.Area.Center.X, tag.Area.Min.Y + 2)));
        game.Step(5);

        Assert.Equal(1, presses);
    }

    [Fact]
    public void The_rewards_of_a_gift_cover_the_gifts_from_taps_until_they_close()
    {
        using var game = new TestGame().LoadVeteran(Unlocked).LandAtHome();
        var gifts = game.AwaitPanel<PnlFirst7DayRewards>();
        game.Tap(gifts.DailySignInButtons[0]);
        var rewards = game.AwaitPanel<PnlRewards>();
        Assert.Empty(PopupTapAudit.Run());

        // Makes the rewards popup let taps through on purpose. The audit has to report the gifts
        // beneath it now, which shows that its empty result above means something.
        var seeThrough = rewards.Object.Add(new CanvasGroup { BlocksPointer = false });
        Assert.Contains(PopupTapAudit.Run(), fault =>
            fault.Contains("PnlFirst7DayRewards/") && fault.Contains("under PnlRewards")
        );

        // The group is switched off again before the rewards are collected, so the last audit sees
        // the popups in their normal state.
        seeThrough.Enabled = false;
        game.CollectRewards();
        Assert.Empty(PopupTapAudit.Run());
        Assert.True(TestGame.CanTap(gifts.CloseButton));
    }

    [Fact]
    public void The_first_landing_offers_the_gifts_and_then_the_challenge()
    {
        using var game = new TestGame().LoadVeteran(Unlocked).LandAtHome();
        var presses = 0;
        PnlFirst7DayRewards.OnClaimAnyDayPressed += () => presses++;
        var gifts = game.AwaitPanel<PnlFirst7DayRewards>();
        Assert.True(gifts.HasAnimatedIn);

        game.Claim(gifts.DailySignInButtons[0]);
        // Calls the claim directly, past the button, for a gift that is not due yet. It must log
        // an error and leave the count of presses at 1.
        gifts.ClaimSignInReward(2);
        game.ExpectError("Tried to claim First7DayReward id=2, UI should have caught this");
        game.TapAndSettle(gifts.CloseButton);
        game.TapAndSettle(game.AwaitPanel<Pnl7DayChallenge>().CloseButton);
        game.SkipDays(1);
        // A second landing, even a day later, must open no panel: the offers belong to the first
        // one.
        game.LandAtHome();

        Assert.Equal((1, 0), (presses, PanelManager.Instance.Count));
    }

    [Fact]
    public void The_idle_pile_starts_full_grows_by_whole_hours_and_never_goes_negative()
    {
        using var game = TestGame.AtHome(Unlocked);
        var hourly = Parse(DWorldReward.GetDataById($"WORLD_{Unlocked}_IDLE")!.Rewards);
        var popup = game.Open<PnlIdleReward>(game.Home.IdleRewardsButton);
        // The first claim pays 24 hours although no time has passed in the test, so a new pile
        // starts full.
        Assert.Equal(ResourceStruct.MultiplyResources(hourly, 24), game.Claim(popup.ClaimButton));

        // The clock now stands 5 hours before the claim; the idle time has to read as zero and not
        // as a negative span.
        Pass(hours: -5);
        Assert.Equal(Say(popup.TimeIdledText, 0, 0), popup.IdleTimerText.Text);
        Assert.False(popup.ClaimButton.Interactable);

        // Together with the 5 hours back this makes 3.9 hours since the claim, of which 3 whole
        // hours count.
        Pass(hours: 8.9);
        Assert.Equal(
            ResourceStruct.MultiplyResources(hourly, 3),
            popup.RewardContainerRT.GetAllInChildren<UIRewardFrame>().Select(tile => tile.Resource)
        );
        Assert.Equal(ResourceStruct.MultiplyResources(hourly, 3), game.Claim(popup.ClaimButton));
        Assert.Equal(0, popup.RewardContainerRT.ChildCount);

        // The popup reads the clock as it runs, so two steps follow the change before anything is
        // checked.
        void Pass(double hours)
        {
            game.WallClock.Advance(TimeSpan.FromHours(hours));
            game.Step(2);
        }
    }

    [Fact]
    public void At_the_calendars_end_a_claim_pays_no_more_than_the_time_since_the_last_one()
    {
        // One minute is left before the last time a DateTime can hold, so a sum such as now plus a
        // day would overflow here.
        using var game = TestGame.AtHome(Unlocked, arrange: game =>
            game.WallClock.Now = new DateTime(9999, 12, 31, 23, 59, 0, DateTimeKind.Local)
        );
        var hourly = Parse(DWorldReward.GetDataById($"WORLD_{Unlocked}_IDLE")!.Rewards);
        var popup = game.Open<PnlIdleReward>(game.Home.IdleRewardsButton);
        Assert.Equal(ResourceStruct.MultiplyResources(hourly, 24), game.Claim(popup.ClaimButton));
        // Read after the first claim, so any later rise could come only from the taps in the loop.
        var gold = game.Profile.GetUserItemCount(Currency.Gold);

        // Three moves of 20 seconds use up the minute that is left. No whole hour passes, so the
        // taps must find the button off and pay nothing.
        for (var tap = 0; tap < 3; tap++)
        {
            game.WallClock.Advance(TimeSpan.FromSeconds(20));
            game.Step(2);
            Assert.Equal(Say(popup.TimeIdledText, 0, 0), popup.IdleTimerText.Text);
            Assert.False(popup.ClaimButton.Interactable);
            game.TapAndSettle(popup.ClaimButton);
        }

        Assert.Equal(gold, game.Profile.GetUserItemCount(Currency.Gold));
        Assert.Equal(0, popup.RewardContainerRT.ChildCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Without_a_completed_world_or_its_idle_row_the_pile_is_empty(int worldsCompleted)
    {
        // Removes the idle row of world 3. The case with 3 worlds completed then lacks its row,
        // and the case with 0 has no world to look one up for; both must show an empty pile and
        // not fail.
        var rows = TestGame.Shipped<DWorldReward>().Data.Where(row => row.Id != "WORLD_3_IDLE");
        using var game = TestGame.AtHome(worldsCompleted, arrange: game =>
            game.UseTable(new DWorldReward { Data = [.. rows] })
        );

        Assert.Equal(0, game.Show<PnlIdleReward>(panel => panel.Init(false)).RewardContainerRT.ChildCount);
    }

    [Fact]
    public void A_raid_costs_fuel_and_a_charge_and_offers_fuel_when_that_is_short()
    {
        using var game = TestGame.AtHome(Unlocked);
        var raid = game.Show<PnlIdleReward>(panel => panel.Init(true)).PnlRaid;
        // Leaves the cost of one raid plus 1. The first raid can be paid, and the 1 that remains
        // is too little for a second.
        game.Profile.ConsumeEnergy(
            PnlRaid.NORMAL_ENERGY_ID,
            game.Energy(PnlRaid.NORMAL_ENERGY_ID) - raid.EnergyCostToRaid - 1
        );
        var waves = DWave.GetDataByWorldId($"WORLD_{Unlocked}")!.SelectMany(wave => Parse(wave.Rewards));

        Assert.Equal(ResourceStruct.FlattenResources(waves), game.Claim(raid.ClaimButton));
        // The same button now offers fuel instead of a raid. The checks below show that this press
        // took no fuel and no charge: 1 is left, and 2 of 3 chances.
        game.TapAndSettle(game.Open<PnlBuyStamina>(raid.ClaimButton).CloseButton);

        Assert.Equal(1, game.Energy(PnlRaid.NORMAL_ENERGY_ID));
        Assert.Equal(Say(raid.ChancesText, 2, 3), raid.RaidChancesLeftTMP.Text);
        Assert.Equal(1, Quests.UserAchievements["WEEKLY_RAIDS"].CurrentCount);
    }

    [Fact]
    public void The_raid_window_stands_alone_over_the_idle_popup_until_it_closes()
    {
        using var game = TestGame.AtHome(Unlocked);
        var idle = game.Show<PnlIdleReward>(panel => panel.Init(true));
        // Whether they are active in the hierarchy is what counts, as a button can be hidden
        // through its parent.
        Assert.False(idle.ClaimButton.Object.IsActiveInHierarchy || idle.CloseButton.Object.IsActiveInHierarchy);

        game.TapAndSettle(idle.PnlRaid.CloseButton);

        Assert.True(idle.ClaimButton.Object.IsActiveInHierarchy && TestGame.CanTap(idle.CloseButton));
    }

    [Fact]
    public void An_ad_raid_pays_only_when_its_charge_is_spent()
    {
        using var game = TestGame.AtHome(Unlocked);
        var raid = game.Show<PnlIdleReward>(panel => panel.Init(true)).PnlRaid;
        game.WatchAd(raid.AdButton);
        Assert.NotEmpty(game.CollectRewards());
        // Taken after the first ad raid has paid, so the second has to leave it unchanged.
        var gold = game.Owned(Gold);

        // The last charge is spent while the ad is on screen. The raid then has nothing to consume
        // at the end, logs an error and must not pay, even though the ad was watched in full.
        game.WatchAd(raid.AdButton, meanwhile: () => game.Profile.ConsumeEnergy(PnlRaid.RAID_AD_ENERGY_ID, 1));

        game.ExpectError("Tried to consume");
        Assert.Equal(gold, game.Owned(Gold));
        Assert.False(raid.AdButton.Interactable || raid.AdButtonRedDot.IsActiveSelf);
    }

    [Fact]
    public void The_milestone_popup_claims_in_order_and_slides_on()
    {
        using var game = TestGame.AtHome();
        var milestones = DWorldReward.GetDataByClearCondition(ClearCondition.ChapterMilestone);
        // Progress stops exactly at the first milestone's wave, so that one can be claimed and the
        // next cannot.
        game.Profile.SetUserWorldIdAndWaveIdCompleted(1, milestones[0].ConditionParam);
        var popup = game.Show<PnlChapterMilestone>(panel => panel.Init());

        Assert.Equal(Parse(milestones[0].Rewards), game.Claim(popup.ClaimButton));
        game.Tap(popup.CloseButton);
        game.RunFor(1);

        var banners = popup.GetAllInChildren<UIChapterWaveBanner>().ToList();
        // After the slide the banners fill the slots from the second on: banner 0, just claimed,
        // has moved beside the middle, and banner 1 stands in it.
        Assert.Equal(
            popup.BannerPositions.Skip(1).Select(slot => slot.LocalPosition),
            banners.Select(banner => banner.Transform.LocalPosition)
        );
        Assert.Equal(Say("LOC_PNL_MILESTONE_WAVE", milestones[1].ConditionParam), banners[1].WaveTMP.Text);
        // Beside the middle, a banner too small for its world's name gives the world's number, large enough to read.
        var (side, middle) = (banners[0], banners[1]);
        var sideWorld = DWorld.GetWorldNumberById(milestones[0].WorldId);
        Assert.Equal((true, Say("LOC_PNL_MILESTONE_WORLD", sideWorld)), (side.WorldTMP.Enabled, side.WorldTMP.Text));
        // The banner is scaled down at the side, so the size that a player sees is the font size
        // times that scale.
        Assert.True(side.WorldTMP.FontSize * side.Transform.LocalScale.Y >= side.SmallestTextSize);
        Assert.Equal(Say(DWorld.GetDataById(milestones[1].WorldId)!.Name), middle.WorldTMP.Text);
        // The next milestone is not reached yet, so its requirement is shown and no red dot calls
        // for a claim.
        Assert.True(popup.RequirementContainer.IsActiveSelf);
        Assert.False(PnlChapterMilestone.ShouldShowRedDot());
    }
}
