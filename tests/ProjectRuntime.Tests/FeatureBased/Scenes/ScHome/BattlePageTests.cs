/*
 * Drives the home screen's battle page: choosing a world, the wave track with its reward chests,
 * and the offer to resume an interrupted battle. Tests set the player's progress, or plant a
 * battle record before landing at home, then tap buttons and read the page, the profile and the
 * open panels. Progress is a pair of world and wave, where the wave counts those passed in that
 * world. Restarts in the middle of a test show what was really saved.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using quenmoor.Offline;
using quenmoor.Platform;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.HomeFixtures;
using HomeScene = ProjectRuntime.FeatureBased.Scenes.ScHome.ScHome;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome;

public sealed class BattlePageTests
{
    [Fact]
    public void The_player_steps_through_the_opened_worlds_and_starts_the_shown_one_without_energy()
    {
        using var game = TestGame.AtHome(worldsCompleted: 2);
        // Drains the whole balance, so the start further down happens with no energy at all.
        game.Profile.ConsumeEnergy("ENERGY_NORMAL", game.Energy("ENERGY_NORMAL"));
        Assert.Equal("3", game.Home.CurrentWorldNumberTMP.Text);
        Assert.False(TestEngine.CanTap(game.Home.NextWorldButton));

        // With two worlds completed the page opens on 3, the furthest one open. Two steps back
        // reach 1 and one step forward gives 2, hence WORLD_2 below.
        game.Tap(game.Home.PreviousWorldButton);
        game.Tap(game.Home.PreviousWorldButton);
        Assert.False(TestEngine.CanTap(game.Home.PreviousWorldButton));
        game.Tap(game.Home.NextWorldButton);
        // After three steps one background is left, so the earlier ones have been removed.
        Assert.Equal(1, HomeScene.Instance.WorldBGContainer.ChildCount);

        game.Tap(game.Home.PlayButton);
        game.RunUntil(() => game.Battle.IsAlive() && game.Battle.IsSetupComplete);
        Assert.Equal("WORLD_2", game.Battle.CurrentWorldData.Id);
    }

    [Fact]
    public void After_the_last_world_the_page_stays_on_it()
    {
        var worlds = TestGame.Shipped<DWorld>().Data;
        // Completing as many worlds as there are rows leaves no next world, so the page has to
        // stop at the last row.
        using var game = TestGame.AtHome(worldsCompleted: worlds.Count);

        Assert.Equal(worlds[^1].Id, game.Home.ShownWorld.Id);
        Assert.False(game.Home.NextWorldButton.Object.IsActiveSelf);
    }

    /// <summary>
    /// Wave 4 of world 3 marks 5. Wave 5 of world 2 marks 1, as that world is finished and the
    /// track moves to the next. For (6, 2) the next wave would be 3, and null means that no frame
    /// on the track is marked.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1")]
    [InlineData(3, 4, "5")]
    [InlineData(2, 5, "1")]
    [InlineData(6, 7, "8")]
    [InlineData(6, 2, null)]
    public void The_track_marks_the_next_wave(int world, int wave, string? marked)
    {
        using var game = TestGame.AtHome();

        game.Profile.SetUserWorldIdAndWaveIdCompleted(world, wave);

        Assert.Equal(marked, MarkedWave(game));
    }

    [Fact]
    public void The_next_wave_is_marked_where_two_worlds_differ_in_length()
    {
        // The added row makes WORLD_1 six waves long. The mark must still land on wave 1 of the
        // following world, which would fail if one length were assumed for both.
        using var game = TestGame.AtHome(worldsCompleted: 1, arrange: game =>
            game.AddRows(new DWave { Data = [new() { WorldId = "WORLD_1", WaveNumber = 6 }] })
        );

        Assert.Equal("1", MarkedWave(game));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_tap_claims_the_reached_milestones_of_every_world_once(bool onTheChest)
    {
        using var game = TestGame.AtHome();
        game.Profile.SetUserWorldIdAndWaveIdCompleted(2, 4);
        // Worked out before the tap, because claimed rows no longer count as unclaimed.
        var due = game
            .Profile.GetUnclaimedWorldRewardDatas()
            .SelectMany(row => ResourceStruct.ParseResourceString(row.Rewards));
        var goldDue = due.Where(reward => reward.ResourceId == Gold).Sum(reward => reward.Count);
        var goldBefore = game.Owned(Gold);
        var chest = game.Home.UIChapterMilestoneFrames.First(frame => frame.HasUnclaimedRewards);
        Assert.Equal(Say("LOC_PNL_HOME_CLAIM"), game.Home.PlayButtonTMP.Text);
        Assert.True(game.Footer.BattleButton.RedDot.IsActiveSelf);

        game.Tap(onTheChest ? chest.ClaimButton : game.Home.PlayButton);
        // This tap and the next two arrive while the claim is under way. They must not claim
        // again, start a battle, change the tab or open the settings.
        game.Tap(game.Home.PlayButton);
        game.Tap(game.Footer.GearButton.Button);
        game.Tap(PnlTopHud.Instance.SettingsButton);

        // Gold from several milestones has to be shown as one summed entry, which is why a single
        // match is required.
        Assert.Equal(goldDue, Assert.Single(game.CollectRewards(), reward => reward.ResourceId == Gold).Count);
        Assert.Equal(
            (0, LandingTab.Battle, false),
            (PanelManager.Instance.Count, game.Footer.CurrentTab, game.Home.IsBusy)
        );
        game.RestartToHome();
        Assert.Equal(goldBefore + goldDue, game.Owned(Gold));
        Assert.Equal(Say("LOC_PNL_HOME_START"), game.Home.PlayButtonTMP.Text);
    }

    [Fact]
    public void Chests_keep_their_look_across_tabs_and_a_locked_one_shows_its_contents()
    {
        using var game = TestGame.AtHome(worldsCompleted: 3);
        var chests = game.Home.UIChapterMilestoneFrames.FindAll(frame => frame.UIChest.Object.IsActiveSelf);
        // Progress stops exactly at the first chest's wave, making that chest claimable while the
        // last one stays locked.
        game.Profile.SetUserWorldIdAndWaveIdCompleted(4, int.Parse(chests[0].WaveNumberTMP.Text));

        game.OpenTab(LandingTab.Shop);
        game.OpenTab(LandingTab.Battle);
        game.Tap(chests[^1].ClaimButton);

        Assert.Equal(UIChest.CHEST_SHAKE, chests[0].UIChest.Animator.CurrentState.Name);
        Assert.NotNull(TooltipManager.Instance.GetToolTipInStack<RewardListTooltip>());
        // Tapping the locked chest opened its tooltip and left the earlier reward unclaimed.
        Assert.True(game.Profile.HasClaimableWorldRewards());
    }

    [Fact]
    public void A_battle_cut_short_is_offered_after_a_restart_and_resumed()
    {
        using var game = TestGame.InBattle();
        game.SkipToWave(3);
        // The restart comes in the middle of the battle, so wave 3 can be known afterwards only
        // from the saved record.
        game.RestartToHome();

        game.Tap(game.AwaitPanel<PnlBattleResume>().ResumeButton);
        game.RunUntil(() => game.Battle.IsAlive() && game.Battle.IsSetupComplete);

        Assert.Equal(3, game.Battle.CurrentWave);
    }

    [Fact]
    public void Giving_up_skips_unknown_perks_reports_once_and_takes_no_second_answer()
    {
        using var game = LandWith(Record with { Perks = ["PERK_GONE", "PERK_FIREPOWER_1"] });
        var prompt = game.AwaitPanel<PnlBattleResume>();
        game.RunFor(0.3f);
        // Of the two perks in the record one has no row, so a single icon is expected.
        Assert.Equal(1, prompt.PerkContainerRT.ChildCount);

        // Chains the resume click onto the abort button, so one tap gives both answers in the same
        // moment. The second must be ignored, or the page would leave for the battle.
        prompt.AbortButton.OnClick.Add(prompt.ResumeButton.OnClick.Invoke);
        game.Tap(prompt.AbortButton);
        game.RunFor(2);

        Assert.False(game.Home.IsLeavingScene);
        Assert.Equal(
            ["kestrivan_world_complete", "kestrivan_wave_complete"],
            ((OfflineTracking)QMPlatform.Tracking)
                .Events.Select(traced => traced.Name)
                .Where(name => name.EndsWith("_complete"))
        );
        // Landing once more shows that giving up also discarded the record.
        Assert.False(game.LandAtHome().IsShowing<PnlBattleResume>());
    }

    /// <summary>
    /// Each case spoils one thing in a record that is otherwise valid: an outdated version, a world
    /// without a row, or no world at all.
    /// </summary>
    [Theory]
    [InlineData(BattleSaveData.VERSION - 1, "WORLD_1")]
    [InlineData(BattleSaveData.VERSION, "WORLD_GONE")]
    [InlineData(BattleSaveData.VERSION, null)]
    public void A_record_that_cannot_be_resumed_is_not_offered(int version, string? world)
    {
        using var game = LandWith(Record with { BattleSaveDataVersion = version, MissionId = world });

        Assert.Empty(PanelManager.Instance.Panels);
    }

    private static BattleSaveData Record =>
        new()
        {
            BattleSaveDataVersion = BattleSaveData.VERSION,
            MissionId = "WORLD_1",
            WaveId = 2,
        };

    private static TestGame LandWith(BattleSaveData record)
    {
        var game = new TestGame().LoadVeteran();
        // The record must be in the settings before landing, since the offer is made on arrival at
        // home.
        game.Settings.BattleSaveData = record;
        return game.LandAtHome();
    }

    /// <summary>
    /// Null when no frame is marked; two marked frames make SingleOrDefault throw, which fails the
    /// test.
    /// </summary>
    private static string? MarkedWave(TestGame game) =>
        game
            .Home.UIChapterMilestoneFrames.SingleOrDefault(frame => frame.WaveProgressToken.IsActiveInHierarchy)
            ?.WaveNumberTMP.Text;
}
