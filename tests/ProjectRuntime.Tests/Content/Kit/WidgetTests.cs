/*
 * Tests how the shared widgets behave in a running game: popups and their shades, looping motions,
 * buttons, cloned rows, scroll lists, and the audits of frames and labels. Most tests build a
 * page, and often a popup, from the Widgets functions, put them on a canvas with Show, act by tap,
 * press or time, and read the widgets' state. The order of the screens given to Show matters, as
 * later ones lie in front.
 */
using Velmora.Content.Kit;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions.Click;
using static Velmora.Content.Kit.Widgets;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tests.Content.Kit;

public class WidgetTests
{
    [Fact]
    public void A_popup_blocks_the_page_behind_and_its_own_card_does_not_count_as_backdrop()
    {
        using var game = new TestGame();
        var popup = Popup("Title", out var close, Text("Hello").As(out var text));
        var dismissals = 0;
        popup.Backdrop.OnClick.Add(() => dismissals++);
        Show(game, Page("Page", out var back), popup);

        // The text lies on the popup's card, and a tap there must not reach the backdrop.
        game.Tap(TestEngine.ScreenPointOf(text));
        Assert.Equal(0, dismissals);
        // The page's back button lies under the backdrop, so a tap at its place dismisses the
        // popup instead.
        game.Tap(TestEngine.ScreenPointOf(back));
        Assert.Equal(1, dismissals);
        Assert.True(TestEngine.CanTap(close));
        Assert.Empty(LayoutAudit.Run());
    }

    [Fact]
    public void Looping_motions_behind_a_popup_hold_still_until_it_closes_and_those_in_it_or_in_front_of_it_run_on()
    {
        using var game = new TestGame();
        var popup = Popup("Title", Text("Gift").Animated(Motions.Pulse()).As(out var inPopup));
        Show(game, Page("Page", out _, Text("Play").Animated(Motions.Pulse()).As(out var behind)), popup);
        // The hand has a canvas of its own with order 10, which puts it in front of the popup, so
        // its motion must not be held.
        Box(Text("Hand").Animated(Motions.Bob()).As(out var inFront))
            .With(new Canvas { OverrideSorting = true, SortingOrder = 10 });
        game.RunFor(0.5f);
        Assert.Equal((0f, 1f, 1f), (SpeedOf(behind), SpeedOf(inPopup), SpeedOf(inFront)));

        popup.Object.SetActive(false);
        // Read without a step in between: closing the popup must free the motion at once.
        Assert.Equal(1f, SpeedOf(behind));

        static float SpeedOf(Component widget) => widget.Get<AmbientMotion>()!.Animator.Speed;
    }

    [Fact]
    public void A_guarded_button_sinks_under_a_press_and_comes_back_up()
    {
        using var game = new TestGame();
        Show(game, Button(out var button, "Play"));
        var label = button.GetInChildren<Label>()!;
        // The resting place is taken before the press, to compare with both the sunk and the
        // released state.
        var rest = TestEngine.ScreenPointOf(label);
        button.OnClick(() => label.Text = "Playing");

        game.Press(button);
        // Screen Y grows upwards, so a smaller Y means that the label has sunk.
        Assert.True(TestEngine.ScreenPointOf(label).Y < rest.Y);
        Assert.NotNull(button.Image!.OverrideSprite);

        game.Release();
        // Gives the button time to rise; the label must then be back at exactly its resting place.
        game.RunFor(0.5f);
        Assert.Equal(("Playing", rest), (label.Text, TestEngine.ScreenPointOf(label)));
        Assert.Equal((null, Color.White), (button.Image.OverrideSprite, button.Image.Tint));
    }

    [Fact]
    public void Cloned_rows_of_a_template_are_wired_to_themselves_and_translated()
    {
        using var game = new TestGame();
        // The template holds one toggle, and its clones must not share its wiring. If a clone
        // still pointed at the template or at a sibling, the tap below would switch on the wrong
        // view.
        var template = Template.Build(() => Row("LOC_RARITY_RARE", Toggle(out _)));
        Show(game, Page("Page", out _, ScrollList(out var content)));
        var toggles = Enumerable.Range(0, 30).Select(_ => template.Clone(content).GetInChildren<Toggle>()!).ToList();
        game.Step();

        // The last of 30 rows is tapped, and it alone may show its on view.
        game.Tap(toggles[29]);

        Assert.Equal([toggles[29]], toggles.Where(toggle => toggle.OnView!.IsActiveSelf));
        Assert.Equal("Rare", content.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void A_popup_over_a_popup_darkens_the_screen_once_hands_the_shade_back_when_it_closes_and_dims_the_scene_until_both_have()
    {
        using var game = new TestGame();
        var lower = Popup("Lower", Text("Under"));
        Show(game, Page("Page", out _), lower);
        var shade = lower.Backdrop.Get<Image>()!;
        // The tint is read while the lower popup is alone, as the measure for the later states.
        var dim = shade.Color;

        var upper = Popup("Upper", Text("Over"));
        Show(game, upper);
        var dims = new[] { lower, upper }.Select(popup => popup.Backdrop.Get<Image>()!.Color.A).ToList();
        // The lower shade goes fully clear while the upper one takes the usual tint, so the page
        // is not darkened twice.
        Assert.Equal([0, dim.A], dims);

        // A destroyed popup is given a step before its effect is read, while the lower one below
        // is only switched off and read at once.
        upper.Object.Destroy();
        game.Step();
        Assert.Equal((dim, true), (shade.Color, Quality.IsSceneDimmed));

        lower.Object.SetActive(false);
        Assert.False(Quality.IsSceneDimmed);
    }

    /// <summary>
    /// The fade takes 1 second. At 0.5 seconds the shade is halfway and the scene is not dimmed
    /// yet; at 1.1 seconds it stands at full tint.
    /// </summary>
    [Fact]
    public void The_scene_is_dimmed_only_once_a_shade_that_fades_in_stands_at_its_full_tint()
    {
        using var game = new TestGame();
        Box()
            .With(new Canvas())
            .Holding(Page("Page", out _), Box(Backdrop(out _).Animated(Motions.FadeIn(seconds: 1))));
        game.RunFor(0.5f);
        Assert.False(Quality.IsSceneDimmed);

        game.RunFor(0.6f);
        Assert.True(Quality.IsSceneDimmed);
    }

    /// <summary>
    /// Rows are 96 high, so 3 rows make at least 288 and fit the frame, while 60 make at least 5760
    /// and are cut.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(60, true)]
    public void A_list_that_its_frame_cuts_shows_a_thumb_that_follows_the_scrolling(int rows, bool isCut)
    {
        using var game = new TestGame();
        var list = ScrollList(out _, Enumerable.Range(0, rows).Select(row => Text($"Row {row}").Height(96)));
        Show(game, Page("Page", out _, list));
        var thumb = list.GetInChildren<ScrollCue>()!.Thumb;
        Assert.Equal(isCut, thumb.Enabled);
        // Without a cut there is no thumb to follow, so the rest applies to the long list alone.
        if (!isCut)
            return;

        var top = TestEngine.ScreenPointOf(thumb);
        // Position 0 is the end of the list, and the list starts out at its top.
        list.VerticalPosition = 0;
        game.Step();
        Assert.True(TestEngine.ScreenPointOf(thumb).Y < top.Y, "The thumb goes down with the view.");
        Assert.True(thumb.Rect.Size.Y < list.Viewport.Size.Y / 2);
    }

    /// <summary>
    /// The cases are an exact cover, a cover moved by 8 that bares an edge, and a popup too small
    /// to hide the older one. Only the second is a fault.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(-8, false, true)]
    [InlineData(-8, true, false)]
    public void A_popup_that_nearly_hides_an_older_one_shows_the_older_frame_around_its_own(
        float shift,
        bool isSmall,
        bool isReported
    )
    {
        using var game = new TestGame();
        var idle = Popup("Idle", Text("Loot"), Text("More loot"), Text("Even more")).Named("Idle");
        var raid = (isSmall ? Popup("Raid") : Popup("Raid", Text("Loot"), Text("More loot"), Text("Even more"))).Named(
            "Raid"
        );
        Show(game, idle, raid);

        // Moved after Show has laid out both popups, so that the shift is measured from their
        // settled places.
        raid.Body.AnchoredPosition += new Vector2(0, shift);
        game.Step();

        Assert.Equal(isReported ? ["Box/Idle: its frame shows around Box/Raid's"] : [], FrameAudit.Run());
    }

    /// <summary>
    /// Levels and days keep one form within EN, while the thousands go from "10,000" to "10000".
    /// The Chinese texts are judged apart, so "Level 3" is no second form of "Lv 12".
    /// </summary>
    [Fact]
    public void A_kind_of_label_is_reported_when_the_screens_write_it_two_ways_in_one_language()
    {
        using var game = new TestGame();
        var forms = new LabelForms();
        Show(
            game,
            Text("Lv 12").As(out var level),
            Text("Day 3").As(out var day),
            Text("10,000").As(out var count),
            Text("Wave 1 / 5")
        );
        forms.Gather("EN", "garage");

        (level.Text, day.Text, count.Text) = ("Lv 20", "Day 4", "10000");
        forms.Gather("EN", "stats");
        (level.Text, day.Text, count.Text) = ("Level 3", "第 5 天", "10,000");
        forms.Gather("ZH_HANS", "home");

        Assert.Equal(
            ["EN: thousands labels are written 2 ways: \"#\" in stats: \"10000\", \"#,###\" in garage: \"10,000\""],
            forms.Faults()
        );
    }

    [Fact]
    public void A_count_is_reported_where_one_meaning_is_written_two_ways_and_not_where_two_meanings_differ()
    {
        // The real home screen stays open behind the test's labels, so its own counts are gathered
        // too and must give no fault.
        using var game = new TestGame().GoHomeUnlocked();
        game.OpenTab(LandingTab.Equip);
        var texts = LocalizationManager.Instance;
        var forms = new LabelForms();
        Show(
            game,
            Text("LOC_PNL_RAID_CHANCES").As(out var raids),
            Text(texts.Format("LOC_PNL_SHOP_PURCHASE_LIMIT", 1, 2)).As(out var limit),
            Text("3 / 4").Named("Stray")
        );
        // Both allowances are written "#/#" at first, so the stray count is the only fault of the
        // first gathering.
        raids.Text = texts.Format("LOC_PNL_RAID_CHANCES", 3, 5);
        forms.Gather("EN", "garage");

        // The gold against the upgrade's price, "48.45K / 100", is a meaning of its own beside "Left today: 3/5".
        Assert.Equal(
            [$"a count by {SceneObject.Find("Stray")!} has no meaning listed for the audit, in garage: \"3 / 4\""],
            forms.Faults()
        );

        // The limit now has spaces around its slash, while the raid chances were gathered without
        // them. Both count what is left of an allowance, so this is one meaning in two forms.
        limit.Text = "1 / 2 left";
        forms.Gather("EN", "shop");
        // The forms add up over the gatherings, which lets shop be compared with garage. Contains
        // is used because Stray is still on the screen with its own fault.
        Assert.Contains(
            "EN: count (left of an allowance) labels are written 2 ways: "
                + "\"# / #\" in shop: \"1 / 2 left\", \"#/#\" in garage: \"Left today: 3/5\"",
            forms.Faults()
        );
    }

    private static void Show(TestGame game, params Component[] screens)
    {
        // Gives layout and opening motions half a second before a test taps or measures. A second
        // call makes another canvas, as the test with two popups does for its upper one.
        Box().With(new Canvas()).Holding(screens);
        game.RunFor(0.5f);
    }
}
