/*
 * Tests the PnlTutorial overlay directly, by handing it PnlTutorialData instead of playing a
 * tutorial script. Hand and Framing build the data for a pointer or for cutouts, a test adapts it
 * with a with expression, and Open shows the panel, applies the data and steps once. Calling Init
 * again on the open overlay replaces the step being shown, which several tests use to compare
 * settings. Positions are compared on the screen, where the overlay, the controls and objects in
 * the world can be measured alike.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Tutorial;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace ProjectRuntime.Tests.Tutorial;

public class OverlayTests
{
    /// <summary>
    /// Looked up anew at each use, so it needs a running game that has reached home.
    /// </summary>
    private static Button Settings => PnlTopHud.Instance.SettingsButton;

    [Fact]
    public void It_takes_every_tap_unless_it_is_click_through_and_then_only_those_beside_its_cutouts()
    {
        using var game = TestGame.AtHome();
        var overlay = Open(game, new());
        var taps = 0;
        // Counts the taps that the overlay keeps for itself, as opposed to those that reach a
        // control beneath it.
        overlay.OnClickNextEvent += () => taps++;

        game.Tap(TestGame.ScreenPointOf(Settings));
        Assert.Equal(1, taps);

        overlay.Init(new() { IsClickThrough = true });
        Assert.True(TestGame.CanTap(game.Home.PlayButton));

        // Adding a cutout reverses the click-through case: taps now pass only inside the hole, so
        // the play button is blocked while the settings button opens its panel. The count stays at
        // 1 because that tap never went to the overlay.
        overlay.Init(Framing(Settings) with { IsClickThrough = true });
        Assert.False(TestGame.CanTap(game.Home.PlayButton));
        game.Tap(Settings);
        game.AwaitPanel<PnlSetting>();
        Assert.Equal(1, taps);
    }

    [Fact]
    public void Cutouts_keep_to_their_targets_and_go_with_their_step()
    {
        using var game = TestGame.AtHome();
        var play = game.Home.PlayButton;
        var thing = new SceneObject("Thing").Transform;
        // Mixes the two ways to name a target: two components by reference and one object by its
        // path. The holes come in that order, so holes[0] is the play button and holes[2] is
        // Thing.
        var three = Framing(play, Settings) with { CutoutPathPosAndSizeReferences = [new("Thing", new(90))] };
        var overlay = Open(game, three);

        // The targets move after the overlay was opened, so the holes must follow them and not
        // keep the places they had at Init.
        play.Rect.Shift = new(100, 40);
        thing.Position = new(1, 1, 0);
        // The tag is 40 high and centred 10 above the button's top edge, so it reaches from 10
        // below that edge to 30 above it.
        var tag = UiRect.Create("Tag", play.Transform);
        (tag.Size, tag.AnchoredPosition) = (new(80, 40), new(0, play.Rect.Size.Y / 2 + 10));
        tag.Object.Add<Image>();
        game.Step();

        var holes = overlay.GetAllInChildren<ShroudHole>();
        Assert.Equal(3, holes.Count);
        // Only X is compared, because the hole grows upward to take in the tag and its centre no
        // longer matches the button's in height.
        Assert.Equal(TestGame.ScreenPointOf(play).X, TestGame.ScreenPointOf(holes[0]).X, 0.5f);
        // The height is the button's plus the margin of 20 and the 30 by which the tag sticks out;
        // the width gains only the margin.
        Near.Equal(play.Rect.Size + new Vector2(20, 20 + 30), holes[0].Rect.Size);
        Assert.DoesNotContain(LayoutAudit.Run(), fault => fault.Contains("cuts off part of"));
        Near.Equal(Camera.Main!.WorldToScreen(thing.Position).XY, TestGame.ScreenPointOf(holes[2]));
        Near.Equal(new(90), holes[2].Rect.Size);

        // Assert.Single proves that the three earlier holes went away with their step.
        overlay.Init(Framing(Settings));
        Near.Equal(
            TestGame.ScreenPointOf(Settings),
            TestGame.ScreenPointOf(Assert.Single(overlay.GetAllInChildren<ShroudHole>()))
        );

        overlay.Init(three with { ShowHandPointer = true, HandPointerType = HandPointerType.Infinity });
        overlay.HideHandPointerAndCutouts();
        Assert.Empty(overlay.GetAllInChildren<ShroudHole>());
        Assert.False(overlay.HandPointerInfinity.Object.IsActiveSelf);
    }

    [Fact]
    public void A_drag_repeats_while_the_game_is_paused_and_needs_both_its_ends()
    {
        using var game = TestGame.AtHome();
        var drag = Hand(HandPointerType.Drag, game.Home.PlayButton) with
        {
            PointerPosition2 = Settings.Transform,
            PointerStartStationaryTime = 1,
            PointerMoveTime = 1,
            PointerEndStationaryTime = 1,
        };
        var overlay = Open(game, drag);
        // With the time scale at zero, the hand can only move if it runs on unscaled time.
        Clock.TimeScale = 0;

        // One round takes 1 + 1 + 1 seconds. At 2.5 the hand rests at the end point, and one
        // second later, at 3.5, it is half a second into the next round and rests at the start
        // again.
        game.RunFor(2.5f);
        Near.Equal(TestGame.ScreenPointOf(Settings), TestGame.ScreenPointOf(overlay.HandPointerRT));
        game.RunFor(1);
        Near.Equal(TestGame.ScreenPointOf(game.Home.PlayButton), TestGame.ScreenPointOf(overlay.HandPointerRT));

        overlay.Init(drag with { PointerPosition2 = null });
        Assert.False(overlay.HandPointerRT.Object.IsActiveSelf);
    }

    [Theory]
    [InlineData(25)]
    [InlineData(90)]
    [InlineData(200)]
    [InlineData(-40)]
    public void A_tapping_hand_points_from_beside_its_target_with_the_fingertip_where_a_tap_lands(float degrees)
    {
        using var game = TestGame.AtHome();
        var play = game.Home.PlayButton;
        var overlay = Open(
            game,
            Hand(HandPointerType.Tap, play) with
            {
                RotateHandDegrees = degrees,
                IsClickThrough = true,
            }
        );

        game.RunFor(0.45f);

        // Click-through lets the press reach the button instead of the overlay, so this shows what
        // a player copying the hand would hit.
        Assert.Equal(play.Object, Pointer.PressTargetAt(TestGame.ScreenPointOf(overlay.Fingertip)));
        Assert.Empty(GuideAudit.Run());
    }

    [Fact]
    public void The_guide_audit_sees_a_hand_or_a_box_over_its_targets_text_and_a_fingertip_that_misses()
    {
        using var game = TestGame.AtHome();
        // A small part of the play button, under a picture that takes the taps there.
        var target = UiRect.Create("Target", game.Home.PlayButton.Transform);
        target.Size = new(40);
        var label = UiRect
            .Create("Label", target)
            .Object.Add(
                new Label
                {
                    Text = "Go",
                    FontSize = 160,
                    IsHitTarget = false,
                }
            );
        // The label is far larger than its target of 40, so a hand placed beside the target still
        // lies over the text.
        label.Rect.Size = new(400, 200);
        // Added last among the play button's siblings, the cover lies on top and takes the press
        // that the fingertip is aimed at.
        var cover = UiRect.Create("Cover", game.Home.PlayButton.Transform.Parent);
        cover.Size = new(4000);
        cover.Object.Add<Image>();
        game.Step();

        var overlay = Open(game, Hand(HandPointerType.Tap, target) with { IsClickThrough = true });
        var faults = GuideAudit.Run();
        Assert.Contains(faults, fault => fault.StartsWith("the hand covers \"Go\""));
        Assert.Contains(faults, fault => fault.StartsWith("the hand points at"));

        // Places the text box on the target itself and shows no hand, so the audit must report
        // exactly one fault.
        overlay.Init(
            Framing(target) with
            {
                ShowTutorialTextBox = true,
                TutorialText = "LOC_TUTORIAL_CONTINUE",
                TutorialTextPosition = target,
            }
        );
        game.Step();
        Assert.StartsWith("the text box covers \"Go\" of ", Assert.Single(GuideAudit.Run()));
    }

    [Fact]
    public void A_popup_that_the_player_opens_over_a_step_hides_its_hand_until_it_closes()
    {
        using var game = TestGame.AtHome();
        var overlay = Open(game, Hand(HandPointerType.Tap, game.Home.PlayButton) with { IsClickThrough = true });
        Assert.Equal(1, HandAlpha());

        game.Tap(Settings);
        var settings = game.AwaitPanel<PnlSetting>();
        game.Step();
        Assert.Equal(0, HandAlpha());

        game.Await(PanelManager.Instance.ClosePanelType<PnlSetting>());
        game.Step();
        Assert.Equal(1, HandAlpha());
        Assert.False(settings.IsAlive());

        // A hand without a CanvasGroup is not faded at all and counts as fully visible.
        float HandAlpha() => overlay.HandPointerRT.Get<CanvasGroup>()?.Alpha ?? 1;
    }

    /// <summary>
    /// The same long text is set left with the guide shown and centred without, and the short one
    /// stays centred beside the guide, so both conditions are needed.
    /// </summary>
    [Theory]
    [InlineData("LOC_TUTORIAL_CONTINUE", true, Align.Center)]
    [InlineData("LOC_TUTORIAL_COMBAT_END", true, Align.Left)]
    [InlineData("LOC_TUTORIAL_COMBAT_END", false, Align.Center)]
    public void Only_a_wrapped_text_beside_the_guide_is_set_left(string key, bool showNpc, Align expected)
    {
        using var game = TestGame.AtHome();

        var overlay = Open(
            game,
            new()
            {
                ShowTutorialTextBox = true,
                TutorialText = key,
                ShowNpc = showNpc,
            }
        );

        Assert.Equal(expected, overlay.TutorialText.Alignment);
    }

    private static PnlTutorialData Hand(HandPointerType gesture, Component at) =>
        new()
        {
            ShowHandPointer = true,
            HandPointerType = gesture,
            PointerPosition = at.Transform,
        };

    /// <summary>
    /// The 20 given with each target is the margin added to its size, which the expected hole sizes
    /// rely on.
    /// </summary>
    private static PnlTutorialData Framing(params Component[] targets) =>
        new()
        {
            ShowTutorialCutout = true,
            CutoutPosAndSizeReferences = [.. targets.Select(target => new CutoutData(target.Transform, new(20)))],
        };

    /// <summary>
    /// Init comes after the panel has been awaited, and the step after it lets the layout settle
    /// before anything is measured.
    /// </summary>
    private static PnlTutorial Open(TestGame game, PnlTutorialData data)
    {
        var overlay = game.Await(PanelManager.Instance.ShowAsync<PnlTutorial>());
        overlay.Init(data);
        game.Step();
        return overlay;
    }
}
