/*
 * Builds the tutorial overlay in code and hands its pieces to a PnlTutorial, which gets references
 * to what it has to move, fill or listen to. Build puts the pieces under one canvas with its own
 * sorting order, and the helpers return the inner parts that the panel needs through out
 * parameters. The blink, the bob, the ripple and the figure of eight are clips attached here, so
 * they need no reference in the panel.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Tutorials;

/// <summary>From back to front: the shade with its cutouts, the guide's text box, and the hands.</summary>
internal static class TutorialOverlay
{
    /// <summary>Above the popups that open after it, and below the tooltips.</summary>
    private const int SortingOrder = BasePanelManager.PanelSortingOrder + 10;

    private const float CutoutRadius = 32;
    private const float HandSize = 176;

    /// <summary>
    /// Used for both the shroud and the corner pieces of the cutout. They must match in colour and
    /// opacity, or the corners would stand out from the shade round them.
    /// </summary>
    private static Color Shade => Theme.Dim.WithAlpha(0.56f);

    public static SceneObject Build()
    {
        // Starts with no size at the centre, and the panel gets its rect. The amber frame reaches
        // 4 beyond it on every side, so its radius is 32 + 4 = 36, which keeps the two curves
        // concentric.
        var cutout = Picture(Skins.Corners(CutoutRadius))
            .Named("Cutout")
            .Tinted(Shade)
            .Size(0)
            .At(Anchor.Center)
            .With(new ShroudHole())
            .Holding(
                Picture(Skins.Frame(CutoutRadius + 4, 8)).Tinted(Theme.Amber).Fill(-4).Fading(out _).Animated(Blink)
            );

        // The shade takes the touches beside the cutouts, so a step that has any lets through only those on them.
        var shade = Box(cutout).Named("Shade").Fill().With(new Shroud { Color = Shade, IsHitTarget = true });
        var shadeButton = shade.Object.Add(new Button());
        var textBox = TextBox(out var portraitHolder, out var portrait, out var text, out var continueHint);
        // Reach lies inside Hand, so the panel can move either without disturbing the other. Both
        // have no size, so their position is that of the fingertip and of the ripple's centre.
        var reach = Box(Ripple(), Hand()).Named("Reach").Size(0).At(Anchor.Center);
        var tapHand = Box(reach).Named("Hand").Size(0).At(Anchor.Center);
        var infinityHand = FigureOfEight();

        // The tap area comes last and so lies in front of the rest. These arguments are evaluated
        // before the panel is created, so its initializer can already read `anywhere` and
        // `blocker`.
        return Box(shade, textBox, tapHand, infinityHand, TapArea(out var anywhere).Fading(out var blocker))
            .With(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder })
            .With(
                new PnlTutorial
                {
                    PnlTutorialCanvasGroup = blocker,
                    CutoutRT = cutout.Rect,
                    CutoutBgRT = shade,
                    TutorialTextBackingRT = textBox,
                    NpcImageParent = portraitHolder,
                    NpcImage = portrait,
                    TutorialText = text,
                    ContinueHint = continueHint,
                    HandPointerRT = tapHand,
                    HandReach = reach,
                    HandPointerInfinity = infinityHand,
                    FullScreenButton = anywhere,
                    ShadeButton = shadeButton,
                    HeldBackSound = Sound.Of(SoundName.Refused),
                }
            )
            .Object;
    }

    private static AnimationClip Blink =>
        new AnimationClip(1, isLooping: true).Fade("", Curve.Smooth((0, 1), (0.5f, 0.7f), (1, 1)));

    /// <summary>
    /// The portrait is larger than its holder and raised by 28: it reaches 132 + 28 = 160 above the
    /// holder's centre, where the holder ends at 92, so the guide's head rises out of the box.
    /// </summary>
    private static UiRect TextBox(out SceneObject holder, out Image portrait, out Label text, out SceneObject hint) =>
        Row(
                Picture(Skins.Card(Theme.Panel, 36)).Fill(6),
                Box(Icon("tutorial/guide", 264).At(Anchor.Center, y: 28).As(out portrait))
                    .Named("Guide")
                    .Size(224, 184)
                    .AsObject(out holder),
                Paragraph().FontSize(44).Grow().As(out text),
                Badge("LOC_TUTORIAL_CONTINUE", Theme.Teal.Shaded(0.25f))
                    .At(Anchor.BottomRight, -40, -22)
                    .Animated(Motions.Bob(height: 6, seconds: 1))
                    .AsObject(out hint)
            )
            .Named("TextBox")
            .Background(Skins.Rounded(42), Theme.Bright)
            .Padding(32, 28, 44, 36)
            .Gap(28)
            .Width(984)
            .At(Anchor.Center)
            .Animated(Motions.PopIn(from: 0.85f, seconds: 0.2f));

    /// <summary>Its fingertip lies at the middle of its parent, and the hand below it.</summary>
    private static Image Hand() =>
        Icon("tutorial/hand", HandSize).Named("Palm").At(Anchor.Center, 0.11f * HandSize, -0.46f * HandSize);

    /// <summary>
    /// Grows from about 26 to 166 units across. It has faded out by 0.8 s and stays so to the end,
    /// which hides the jump back to the small size.
    /// </summary>
    private static Image Ripple() =>
        Picture(Skins.Ring)
            .Size(128)
            .At(Anchor.Center)
            .Fading(out _)
            .Animated(
                new AnimationClip(1, isLooping: true)
                    .Scale("", Curve.Linear((0, 0.2f), (1, 1.3f)))
                    .Fade("", Curve.Linear((0, 0.9f), (0.8f, 0), (1, 0)))
            );

    /// <summary>A hand that goes round a dotted figure of eight.</summary>
    private static UiRect FigureOfEight()
    {
        // Shared by the trail and the lap, so the fingertip passes over every dot.
        const int Dots = 36;
        const float Seconds = 2.4f;
        var trail = Enumerable
            .Range(0, Dots)
            .Select(dot => PointAt(dot))
            .Select(at =>
                Picture(Skins.Circle).Tinted(Color.White.WithAlpha(0.75f)).Size(14).At(Anchor.Center, at.X, at.Y)
            );
        // Moves the box round the hand and not the hand itself, whose own offset keeps the
        // fingertip on the path.
        var lap = new AnimationClip(Seconds, isLooping: true).Shift("", Along(at => at.X), Along(at => at.Y));
        return Box([.. trail, Box(Hand()).Size(0).At(Anchor.Center).Animated(lap)])
            .Named("InfinityHand")
            .Size(0)
            .At(Anchor.Center);

        // One sine wave across and two up make the crossing loops: dot 0 is at (0, 0), dot 9 at
        // (200, 0), dot 18 at the centre again and dot 27 at (-200, 0).
        static Vector2 PointAt(int dot) =>
            new(200 * MathF.Sin(MathF.Tau * dot / Dots), 72 * MathF.Sin(2 * MathF.Tau * dot / Dots));

        // One key more than there are dots: the last, at 2.4 s, is back at dot 0, so the loop
        // closes without a jump.
        static Curve Along(Func<Vector2, float> axis) =>
            Curve.Linear([.. Enumerable.Range(0, Dots + 1).Select(dot => (Seconds * dot / Dots, axis(PointAt(dot))))]);
    }
}
