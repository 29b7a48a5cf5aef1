/*
 * Tests the frame around the home pages: footer tabs, top bar, toasts, tutorial locks, shortcuts,
 * landing and the camera. A test brings a game home with the progress it needs, acts through the
 * footer, the top bar or GotoManager, and then looks at the live scene. Singletons such as
 * PnlTopHud and PanelManager are read only once the game has landed. Layout checks compare the
 * screen areas of toasts with the controls that they must not cover.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using Velmora.Engine.Ui;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.HomeFixtures;
using HomeScene = ProjectRuntime.FeatureBased.Scenes.ScHome.ScHome;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome;

public sealed class HomeShellTests
{
    [Fact]
    public void Each_tab_shows_its_page_and_hides_the_others()
    {
        using var game = new TestGame().GoHomeUnlocked();
        List<LandingTab> announced = [];
        game.Footer.OnTabChanged += announced.Add;
        // Battle is the tab of a plain landing, so it comes last: that way each stop is a real
        // change of tab and must be announced once, in this order.
        LandingTab[] tour =
        [
            LandingTab.Shop,
            LandingTab.Equip,
            LandingTab.GameMode,
            LandingTab.TalentTree,
            LandingTab.Battle,
        ];

        foreach (var tab in tour)
        {
            game.OpenTab(tab);
            // Assert.Single fails on two active pages as well as on none, so this one line checks
            // both that the page is shown and that the others are hidden.
            Assert.Equal(tab, Assert.Single(tour, other => game.Footer.GetLandingTab(other)!.Object.IsActiveSelf));
            Assert.Empty(LayoutAudit.Run());
        }

        Assert.Equal(tour, announced);
    }

    [Fact]
    public void The_top_bar_shows_the_energy_on_the_battle_page_and_talent_points_on_the_others()
    {
        using var game = new TestGame().GoHomeUnlocked();
        var bar = PnlTopHud.Instance;

        // Battle is entered twice, from Equip and from TalentTree, so the bar has to switch back
        // as well as away.
        foreach (var tab in new[] { LandingTab.Equip, LandingTab.Battle, LandingTab.TalentTree, LandingTab.Battle })
        {
            game.OpenTab(tab);
            var onBattle = tab == LandingTab.Battle;
            Assert.Equal(onBattle, TestEngine.CanTap(bar.EnergyButton));
            Assert.Equal(
                (onBattle ? 1 : 0, onBattle ? 0 : 1),
                (bar.EnergyCanvasGroup.Alpha, bar.TalentPointCanvasGroup.Alpha)
            );
        }
    }

    [Fact]
    public void The_footer_dots_follow_their_pages_on_every_tab_and_the_stat_dot_follows_the_gold()
    {
        using var game = new TestGame().GoHomeUnlocked();
        var (battle, stats) = (game.Footer.BattleButton.RedDot, game.Footer.StatUpgradeButton.RedDot);
        // The pages' own rules must ask for a dot first; otherwise the comparison with the footer
        // would start from the wrong state.
        Assert.True(PnlHome.ShouldShowRedDot() && PnlStatUpgrade.ShouldShowRedDot());
        Assert.Equal((true, true), (battle.IsActiveSelf, stats.IsActiveSelf));

        game.OpenTab(LandingTab.GameMode);
        Assert.Equal((true, true), (battle.IsActiveSelf, stats.IsActiveSelf));

        // Spending exactly the gold owned leaves none. The dot is read with no step of the game in
        // between, so it has to react to the change itself.
        ResourceStruct.ConsumeResources(ResourceStruct.ParseResourceString($"ITEM:{Gold}:{game.Owned(Gold)}"));
        Assert.False(stats.IsActiveSelf);
    }

    [Theory]
    [InlineData(LandingTab.Shop, "WORLD_3", "LOC_PNL_FOOTERMENU_CLEAR_WORLD")]
    [InlineData(LandingTab.TalentTree, "WORLD_3:2", "LOC_QUEST_TYPE_WORLD_COMPLETE", "LOC_PNL_FOOTERMENU_TO_UNLOCK")]
    [InlineData(LandingTab.TalentTree, "WORLD_99", "LOC_PNL_FOOTERMENU_COMING_SOON")]
    public void A_locked_tab_says_what_unlocks_it(
        LandingTab tab,
        string requirement,
        string message,
        string? within = null
    )
    {
        // Both tabs get the same requirement, as one case tries only one of them. The globals are
        // replaced during arrangement, before the home screen is built.
        using var game = TestGame.AtHome(arrange: game =>
            game.UseGlobals(globals =>
                globals with
                {
                    ShopUnlockWorldRequirement = requirement,
                    TalentUnlockWorldRequirement = requirement,
                }
            )
        );

        game.OpenTab(tab);

        Assert.Equal(LandingTab.Battle, game.Footer.CurrentTab);
        // Two cases give a single text filled with 3. With a frame text, the inner one is
        // formatted first and then put into it: the quest text for world 3 becomes the argument of
        // the to-unlock text.
        Assert.Equal([within is null ? Say(message, 3) : Say(within, Say(message, 3))], Toasts);
        var toast = SceneObject.FindAll<UIErrorMessage>().Single();
        var shown = TestGame.ScreenAreaOf(toast.Banner!);
        Component[] clear = [game.Home.CurrentWorldTMP, game.Home.PlayButton, game.Footer];
        Assert.All(clear, control => Assert.False(shown.Overlaps(TestGame.ScreenAreaOf(control))));
        // Completing world 3 must lift the lock with no new landing. It satisfies both WORLD_3
        // requirements, while WORLD_99 stays out of reach and keeps its lock.
        game.Profile.SetUserWorldIdCompleted(3);
        Assert.Equal(requirement == "WORLD_99", game.Footer.ButtonOf(tab).LockIcon.IsActiveSelf);
    }

    [Fact]
    public void Quick_taps_on_locked_tabs_stack_their_messages_over_the_garage_stage()
    {
        // One completed world is enough to open Equip but leaves the talent tree and the shop
        // locked, so both taps below are refused.
        using var game = new TestGame().LoadProfile(worldsCompleted: 1).LoadVeteran().GoHome();
        game.OpenTab(LandingTab.Equip);

        game.Tap(game.Footer.TalentTreeButton.Button);
        // Only 0.1 seconds pass, so the first message is still on screen when the second arrives
        // and the two have to share the space.
        game.RunFor(0.1f);
        game.Tap(game.Footer.ShopButton.Button);
        game.RunFor(0.3f);

        var banners = SceneObject
            .FindAll<UIErrorMessage>()
            .Select(toast => TestGame.ScreenAreaOf(toast.Banner!))
            .ToList();
        Assert.Equal(2, banners.Count);
        Assert.False(banners[0].Overlaps(banners[1]));
        var gear = PnlEquip.Instance.PnlGear;
        Component[] clear = [gear.UpgradeButton, gear.QuickUpgradeButton, gear.GoldCostTMP, PnlTopHud.Instance];
        Assert.All(banners, banner =>
            Assert.All(clear, control => Assert.False(banner.Overlaps(TestGame.ScreenAreaOf(control))))
        );
    }

    [Fact]
    public void A_tutorial_locks_every_control_but_the_one_that_it_teaches()
    {
        using var game = new TestGame().GoHomeUnlocked();
        // The list is taken before the locks are set. Left lazy, the query would run afterwards
        // and miss the very buttons that should be found disabled.
        var controls = SceneObject.FindAll<Button>().Where(TestEngine.CanTap).ToList();

        game.Home.DisableForTutorial();
        game.Footer.DisableForTutorial();
        PnlTopHud.Instance.DisableForTutorial();
        // The shop button is freed after the footer as a whole was locked; in the other order the
        // lock would take it back.
        game.Footer.EnableShopButton(true);
        Assert.Same(game.Footer.ShopButton.Button, Assert.Single(controls, control => control.Enabled));

        game.Home.EnableAfterTutorial();
        game.Footer.EnableAfterTutorial();
        PnlTopHud.Instance.EnableAfterTutorial();
        Assert.All(controls, control => Assert.True(control.Enabled));
    }

    [Fact]
    public void Shortcuts_close_popups_switch_tabs_and_open_their_target()
    {
        using var game = new TestGame().GoHomeUnlocked();
        game.Open<PnlSetting>(PnlTopHud.Instance.SettingsButton);

        game.Await(GotoManager.Instance.Goto("SHOP"));
        game.RunFor(0.5f);
        // The button can be tapped only if the settings popup is gone and the shop page is in
        // front, so this checks both.
        Assert.True(TestEngine.CanTap(PnlShop.Instance.GoldShop!.ProductFrames[0].BuyButton));

        // The same shortcut is followed twice, and the single panel below shows that the second
        // run does not stack another popup on the first.
        game.Await(GotoManager.Instance.Goto("STAMINA_BUY"));
        game.Await(GotoManager.Instance.Goto("STAMINA_BUY"));
        Assert.Equal(LandingTab.Battle, game.Footer.CurrentTab);
        Assert.IsType<PnlBuyStamina>(Assert.Single(PanelManager.Instance.Panels));
    }

    [Fact]
    public void Every_shortcut_arrives_and_leaves_at_most_its_own_popup()
    {
        using var game = new TestGame().GoHomeUnlocked();

        // Popups are not closed between the rounds, so a shortcut may start with the previous
        // one's popup still open. A count above 1 would mean that it had been left behind.
        foreach (var destination in GotoManager.Instance.Destinations)
        {
            game.Await(GotoManager.Instance.Goto(destination));
            game.RunFor(0.3f);
            Assert.Empty(Toasts);
            Assert.InRange(PanelManager.Instance.Count, 0, 1);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_resume_prompt_comes_before_the_offers_and_resuming_drops_them(bool resumes)
    {
        using var game = new TestGame().LoadVeteran(worldsCompleted: 7);
        // The saved battle carries the current version and is in place before the landing, which
        // is when the prompt is decided.
        game.Settings.BattleSaveData = new() { BattleSaveDataVersion = BattleSaveData.VERSION, MissionId = "WORLD_1" };
        game.LandAtHome();
        // Nothing but the prompt may be open at this point, so the offers are still held back
        // until it is answered.
        var prompt = Assert.IsType<PnlBattleResume>(Assert.Single(PanelManager.Instance.Panels));

        game.Tap(resumes ? prompt.ResumeButton : prompt.AbortButton);
        game.RunFor(0.5f);

        Assert.Equal(!resumes, game.IsShowing<PnlFirst7DayRewards>());
    }

    [Fact]
    public void A_locked_or_unknown_shortcut_leads_nowhere()
    {
        using var game = TestGame.AtHome();

        game.Await(GotoManager.Instance.Goto("GEAR_SUMMON"));
        game.Await(GotoManager.Instance.Goto("BOSS_RUSH"));

        // The two refusals together leave one logged error, which names the unknown shortcut, and
        // one toast.
        game.ExpectError("Tried to GOTO unknown UI Shortcut BOSS_RUSH");
        Assert.Single(Toasts);
        Assert.Equal(LandingTab.Battle, game.Footer.CurrentTab);
    }

    [Fact]
    public void A_navigation_path_is_followed_by_one_landing_only()
    {
        using var game = new TestGame().LoadVeteran(worldsCompleted: 2);
        // The path is static and outlives a scene, so it is set before the first landing. The
        // second landing sets nothing and must reach Battle, which shows that the first one used
        // the path up.
        HomeScene.NavigationPath = "TALENT";

        Assert.Equal(LandingTab.TalentTree, game.GoHome().Footer.CurrentTab);
        Assert.Equal(LandingTab.Battle, game.GoHome().Footer.CurrentTab);
    }

    [Fact]
    public void The_view_turns_the_shorter_way_until_a_drag_takes_over()
    {
        using var game = TestGame.AtHome();
        var scene = HomeScene.Instance;
        // A duration of 0 puts the view at 340 degrees at once, as the starting point for the
        // timed turn.
        scene.RotateCameraContainerToTargetYAngle(0, 340).Forget();

        scene.RotateCameraContainerToTargetYAngle(1, 0).Forget();
        game.RunFor(0.5f);
        // From 340 to 0 the shorter way is 20 degrees up, so half of the turn stands at 350, and
        // the drag of -30 gives 320. The long way round would be near 170 by then. The further
        // second shows that the stopped turn does not pull the view on to 0.
        scene.RotateCarCamera(-30);
        game.RunFor(1);

        Assert.Equal(320, scene.CameraContainer.LocalEulerAngles.Y, tolerance: 0.5);
    }

    [Fact]
    public void The_top_bar_follows_the_profile_and_the_clock()
    {
        using var game = TestGame.AtHome();
        var bar = PnlTopHud.Instance;
        Assert.False(bar.TimeToNextEnergyText.Object.IsActiveSelf);

        // Granting the difference brings the gold to 12,345 whatever the profile started with.
        game.Grant($"ITEM:{Gold}:{12_345 - game.Owned(Gold)}");
        game.Profile.ConsumeEnergy(PnlTopHud.NORMAL_ENERGY_STRING, 23);
        // Spending 23 of 30 leaves 7 and starts the countdown. The clock then moves to 125.5
        // seconds before the next point, shown as 2m 5s; the spare half second keeps the single
        // step below from crossing into another second.
        game.WallClock.Advance(
            TimeSpan.FromSeconds(DEnergy.GetDataById(PnlTopHud.NORMAL_ENERGY_STRING)!.Interval - 125.5)
        );
        game.Step();

        Assert.Equal(
            ("12.34K", "7/30", "2m 5s"),
            (bar.GoldText.Text, bar.EnergyText.Text, bar.TimeToNextEnergyText.Text)
        );
    }

    [Fact]
    public void A_reward_flies_from_a_popup_onto_its_counter()
    {
        using var game = TestGame.AtHome();
        var popup = game.Await(PnlRewards.Show(game.Grant($"ITEM:{Gem}:5")));
        game.RunFor(1);
        var frame = popup.RewardContainerRT.GetInChildren<UIRewardFrame>()!;
        var icon = frame.CreateIconForAnimation();

        PnlTopHud.Instance.AnimateRewardImageToPosition(icon, PnlTopHud.TopHUDElement.Gem);
        var at = TestEngine.ScreenPointOf(icon.Transform);
        // The copy has to start where the frame's icon is drawn, within 8 units on screen, or the
        // reward would seem to jump.
        Assert.InRange(Vector2.Distance(at, TestEngine.ScreenPointOf(frame.IconImage)), 0, 8);
        // Ten steps of 0.04999 come to 0.4999 seconds, just short of half a second. The position
        // is read there, as the next step ends the flight and destroys the icon.
        game.Step(10, secondsEach: 0.04999f);
        at = TestEngine.ScreenPointOf(icon.Transform);
        game.Step();

        Assert.False(icon.IsAlive());
        Assert.InRange(Vector2.Distance(at, TestEngine.ScreenPointOf(PnlTopHud.Instance.GemText)), 0, 2);
    }
}
