/*
 * Tests the talent tree: buying from tooltips, unlocking several at once, the banner over talents
 * of later worlds, and the button that scrolls back. Most tests use OnTree, which swaps in a table
 * of twenty equal talents, A1 to A20, so that points and order can be reckoned by hand. The layout
 * tests load the shipped table instead, because they check where its real rows end up on the
 * screen. Tooltip opens a talent's tooltip for the tests that buy or measure.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using Velmora.Content.Icons;
using Velmora.Engine.Platform;
using Velmora.Engine.Ui;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage.GarageFixtures;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage;

public sealed class TalentTests
{
    private const string Points = "CURRENCY_TALENT";

    private static PnlTalents Page => PnlTalents.Instance;

    [Fact]
    public void Talents_are_bought_in_order_from_their_tooltips()
    {
        // Three points pay for one talent at 2 points and leave 1, too little for a second.
        using var game = OnTree(points: 3);
        // A2 can't be bought while A1 is missing, although there are points enough for it.
        Assert.False(Tooltip(game, "A2").UnlockTalentButton.IsShown());
        Assert.True(game.Footer.TalentTreeButton.RedDot.IsActiveSelf);

        var first = Tooltip(game, "A1");
        Assert.Equal("+10 attack for every car", first.ToolTipDescription.Text);
        Assert.True(first.TipRT!.Object.IsActiveInHierarchy);
        // The tooltip must leave the talent it describes uncovered.
        Assert.False(TestGame.ScreenAreaOf(first).Overlaps(TestGame.ScreenAreaOf(game.Talent("A1"))));
        Assert.Same(IconsContent.Get("talents/attack"), first.TalentIcon.Sprite);
        game.Click(first.UnlockTalentButton);
        // Buying closes the tooltip, so it has to be opened again to see that a bought talent
        // offers no button.
        Assert.False(first.IsAlive());
        Assert.False(Tooltip(game, "A1").UnlockTalentButton.IsShown());

        // A2 is next in order now, but the one point left doesn't pay for it. The attack stays at
        // the 10 that A1 brought.
        game.Click(Tooltip(game, "A2").UnlockTalentButton);
        Assert.Equal("10", Page.ATKStatTMP.Text);
        Assert.False(game.Footer.TalentTreeButton.RedDot.IsActiveSelf);
        // Changing the tab must not bring the dot back while nothing can be afforded.
        game.OpenTab(LandingTab.Battle);
        Assert.False(game.Footer.TalentTreeButton.RedDot.IsActiveSelf);

        game.RestartToHome();
        Assert.Equal(["A1"], game.Profile.UserTalentSkills);
        Assert.Equal(1, game.Owned(Points));
    }

    /// <summary>
    /// Talents cost 2 points each. 3 points pay for one only, which is no run, so the button stays
    /// hidden. 7 points buy three and leave 1. With 99 points, the purchase stops after A4 if the
    /// fifth belongs to world 9, or else at the end of the tree.
    /// </summary>
    [Theory]
    [InlineData(3, "WORLD_1", 0)]
    [InlineData(7, "WORLD_1", 3)]
    [InlineData(99, "WORLD_9", 4)]
    [InlineData(99, "WORLD_1", 20)]
    public void Unlock_all_buys_a_run_of_two_or_more_as_far_as_points_and_worlds_go(
        int points,
        string fromFifth,
        int bought
    )
    {
        using var game = OnTree(points, fromFifth);
        Assert.Equal(bought > 0, Page.UpgradeAllButton.IsShown());
        if (bought == 0)
            return;

        game.Click(Page.UpgradeAllButton);

        Assert.Equal(Enumerable.Range(1, bought).Select(number => $"A{number}"), game.Profile.UserTalentSkills);
        Assert.Equal((points - 2 * bought, false), (game.Owned(Points), Page.UpgradeAllButton.IsShown()));
        // The last talent bought must be within reach on the screen, also when the run goes down
        // to A20.
        Assert.True(TestEngine.CanTap(game.Talent($"A{bought}").ClickableArea));
    }

    [Fact]
    public void Unlock_all_does_not_charge_again_for_the_talent_bought_in_a_tutorial()
    {
        using var game = OnTree(points: 6);
        Page.DisableForTutorial();
        // Only the first talent is released from the lock, as in a tutorial that leads to this one
        // purchase.
        Page.GetFirstTalentTreePremiumTalent()!.EnableAfterTutorial();
        game.Click(Tooltip(game, "A1").UnlockTalentButton);
        // The 4 points left would pay for two more talents, so it is the tutorial lock that hides
        // the button here.
        Assert.False(Page.UpgradeAllButton.IsShown());
        Page.EnableAfterTutorial();

        game.Click(Page.UpgradeAllButton);

        // The 4 points buy A2 and A3. Had A1 been charged again, they would not have reached A3.
        Assert.Equal(["A1", "A2", "A3"], game.Profile.UserTalentSkills);
    }

    /// <summary>
    /// The player has cleared seven worlds. Talents of world 1 need no banner, those of world 9
    /// name the world to clear, also with a suffix such as :3, and WORLD_99 gives the text for
    /// content still to come.
    /// </summary>
    [Theory]
    [InlineData("WORLD_1", null)]
    [InlineData("WORLD_9", "Clear World 9 to unlock more")]
    [InlineData("WORLD_9:3", "Clear World 9 to unlock more")]
    [InlineData("WORLD_99", "More talents are coming soon")]
    public void The_banner_covers_just_the_talents_of_worlds_to_come(string fromFifth, string? text)
    {
        using var game = OnTree(points: 0, fromFifth);

        Assert.Equal(text is not null, Page.WorldUnlockRect.IsShown());
        if (text is null)
            return;

        Assert.Equal(text, Page.WorldConditionLabel.Text);
        // The banner has to begin in the gap between A4, the last open talent, and A5, the first
        // closed one.
        Assert.InRange(
            Page.WorldUnlockRect.AreaInParent.Min.Y,
            game.Talent("A4").Rect.AreaInParent.Max.Y,
            game.Talent("A5").Rect.AreaInParent.Min.Y
        );
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_notice_of_the_locked_talents_sits_on_the_edge_of_the_shade_and_hides_no_talent(int cleared)
    {
        // Runs on the shipped tree, as the border between open and closed talents lies elsewhere
        // for each number of cleared worlds.
        using var game = new TestGame().LoadVeteran(cleared, "ITEM:CURRENCY_TALENT:1");
        game.GoHome().OpenTab(LandingTab.TalentTree);
        game.RunFor(0.6f);
        var notice = (UiRect)Page.WorldUnlockRect.GetInChildren<Label>()!.Rect.Parent!;

        // The middle of the notice may be up to 64 units away from the edge of the shade on either
        // side.
        Assert.InRange(
            TestEngine.ScreenAreaOf(notice).Center.Y,
            TestEngine.ScreenAreaOf(Page.WorldUnlockRect).Y - 64,
            TestEngine.ScreenAreaOf(Page.WorldUnlockRect).Y + 64
        );
        Assert.DoesNotContain(DTalentNode.GetAllData().Data, talent =>
            TestEngine.ScreenAreaOf(game.Talent(talent.Id).Rect).Overlaps(TestEngine.ScreenAreaOf(notice))
        );
    }

    [Fact]
    public void The_tooltip_of_the_talent_below_the_lock_notice_opens_where_it_hides_neither()
    {
        // Unlocking the first six talents makes the seventh, at index 6, the next to buy. The
        // profile is filled before going home, so the page opens in that state.
        using var game = new TestGame().LoadVeteran(2, "ITEM:CURRENCY_TALENT:12");
        foreach (var talent in DTalentNode.GetAllData().Data.Take(6))
            game.Profile.UnlockUserTalent(talent.Id);
        game.GoHome().OpenTab(LandingTab.TalentTree);
        game.RunFor(0.6f);
        var next = DTalentNode.GetAllData().Data[6].Id;

        var tooltip = Tooltip(game, next);

        var notice = TestGame.ScreenAreaOf(Page.WorldConditionLabel.Rect.Parent!);
        // The tooltip has little room here, and must keep clear of both the notice and its own
        // talent.
        Assert.False(TestGame.ScreenAreaOf(tooltip).Overlaps(notice));
        Assert.False(TestGame.ScreenAreaOf(tooltip).Overlaps(TestGame.ScreenAreaOf(game.Talent(next))));
    }

    [Fact]
    public void After_scrolling_away_a_button_leads_back_to_the_next_talent()
    {
        using var game = OnTree(points: 2);
        Assert.False(Page.ScrollToButton.IsShown());
        // Goes to the far end of the tree, so that A1 can't be tapped any more and the button has
        // a reason to appear.
        game.ScrollTo(game.Talent("A20"));
        Assert.False(TestEngine.CanTap(game.Talent("A1").ClickableArea));

        game.Click(Page.ScrollToButton);

        Assert.Equal(
            (true, false),
            (TestEngine.CanTap(game.Talent("A1").ClickableArea), Page.ScrollToButton.IsShown())
        );
    }

    /// <summary>Twenty talents that cost 2 points each; the first four are open.</summary>
    [Fact]
    public void The_lock_notice_stands_in_for_its_worlds_sign_and_keeps_clear_of_the_scroll_button()
    {
        using var game = new TestGame().LoadVeteran(7, $"ITEM:{Points}:3");
        // Unlocks the talents of the first seven worlds, so that what is still to buy lies behind
        // the lock notice.
        foreach (
            var talent in DTalentNode.GetAllData().Data.Where(row => DWorld.GetWorldNumberById(row.WorldUnlock) <= 7)
        )
            game.Profile.UnlockUserTalent(talent.Id);
        game.GoHome().OpenTab(LandingTab.TalentTree);
        // Drags by 0.28 of the screen's height over 60 frames and holds still for 0.3 seconds
        // before letting go. The page gets another second to come to rest before it is measured.
        game.Press(Screen.Size * new Vector2(0.5f, 0.4f));
        game.Drag(new Vector2(0, -Screen.Size.Y * 0.28f), frames: 60);
        game.RunFor(0.3f);
        game.Release();
        game.RunFor(1);

        var signs = Page
            .TalentTreeParent.Object.GetAllInChildren<Label>()
            .Where(label => label.Text is "7" or "8" or "9");
        // The sign of world 8 is missing, as the lock notice stands in its place. The signs next
        // to it, 7 and 9, stay visible.
        Assert.Equal(["7", "9"], signs.Where(label => label.Object.IsActiveInHierarchy).Select(label => label.Text));
        var (notice, button) = (Page.WorldConditionLabel.Rect.Parent!, Page.ScrollToButton);
        Assert.True(button.Object.IsActiveInHierarchy);
        Assert.False(TestGame.ScreenAreaOf(notice).Overlaps(TestGame.ScreenAreaOf(button)));
    }

    /// <summary>
    /// Replaces the talent table before the tab opens. The first four talents belong to world 1 and
    /// the rest to the world given in fromFifth, so a test can move the lock to the border between
    /// A4 and A5.
    /// </summary>
    private static TestGame OnTree(int points, string fromFifth = "WORLD_1") =>
        On(LandingTab.TalentTree, $"ITEM:{Points}:{points}", game =>
        {
            // Copies the first shipped row, so that the fields not set here keep real values.
            var talent = TestGame.Shipped<DTalentNode>().Data[0] with { TalentValue = 10, Cost = $"ITEM:{Points}:2" };
            var rows = Enumerable
                .Range(1, 20)
                .Select(number => talent with { Id = $"A{number}", WorldUnlock = number < 5 ? "WORLD_1" : fromFifth });
            game.UseTable(new DTalentNode { Data = [.. rows] });
        });

    private static TalentUpgradeTooltip Tooltip(TestGame game, string nodeId)
    {
        // Taps near the left edge before the talent itself, since a test may call this with an
        // earlier tooltip still open.
        game.Tap(Screen.Size * new Vector2(0.02f, 0.5f));
        game.Click(game.Talent(nodeId).ClickableArea);
        // Taken from the stack after the click has settled. If no tooltip opened, the result is
        // null and the test fails on first use.
        return TooltipManager.Instance.GetToolTipInStack<TalentUpgradeTooltip>()!;
    }
}
