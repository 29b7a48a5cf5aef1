/*
 * Draws the road of wave milestones, with a label at its left end and a row of stops along it.
 * Callers make each stop with Stop and pass them to Build, which lays them out in the order given.
 * A stop stacks a plain post, a cleared token, a next token and a chest, and gives them to
 * UIChapterMilestoneFrame. The road, posts and tokens are all placed by RoadLevel, so they stay on
 * one line.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home;

/// <summary>A world's last waves as stops along a road, some with a chest.</summary>
internal static class WaveTrack
{
    private const float RoadHeight = 28;
    /// <summary>
    /// The height of the road's middle above the bottom edge. With a thickness of 28 the road spans
    /// 34 to 62.
    /// </summary>
    private const float RoadLevel = 48;

    /// <summary>Wide enough to say that these are the world's last waves: the battle counts them as it does the first.</summary>
    private const float LabelWidth = 200;

    /// <summary>
    /// Indexed by place, so Stop accepts 0 to 4 and throws outside that range. A longer road needs
    /// more entries here.
    /// </summary>
    private static readonly string[] s_metals = ["bronze", "bronze", "silver", "silver", "gold"];

    /// <summary>
    /// The left padding of 184 makes the stops begin about where the label ends. The road picture
    /// comes first, so the label and stops lie over it.
    /// </summary>
    public static UiRect Build(IEnumerable<UIChapterMilestoneFrame> stops) =>
        Row([
                Picture(Skins.Well(RoadHeight / 2)).Height(RoadHeight).Dock(Anchor.Bottom, RoadLevel - RoadHeight / 2),
                Pill(Text("LOC_PNL_HOME_WAVE").FontSize(Theme.CaptionSize))
                    .Background(Skins.Card(Theme.Panel))
                    .Width(LabelWidth)
                    .At(Anchor.BottomLeft, -8, RoadLevel - 28),
                .. stops,
            ])
            .Named("WaveTrack")
            .Gap(0)
            .Padding(LabelWidth - 16, 0, 4, 0);

    /// <param name="place">From 0 at the left; the chests grow richer along the road.</param>
    public static UIChapterMilestoneFrame Stop(int place)
    {
        // Size and metal both follow the place: 0 gives a bronze chest of 120, 2 a silver one of
        // 136, and 4 a gold one of 152.
        var chest = Chest(120 + 8 * place, s_metals[place]).At(Anchor.Bottom, y: 88).WithRedDot(out var dot);
        chest.Animator.KeepStateWhenDisabled = true;
        // The chest must not catch taps itself, as the button that claims the reward covers the
        // whole stop.
        chest.Require<Graphic>().IsHitTarget = false;

        // The green bar is 28 - 12 = 16 high and starts at 48 - 14 + 6 = 40, so it fills the road
        // from 40 to 56 and leaves a rim of 6 above and below.
        var cleared = Box(
            Picture(null)
                .Tinted(Theme.Green)
                .Height(RoadHeight - 12)
                .Dock(Anchor.Bottom, RoadLevel - RoadHeight / 2 + 6),
            Post(Theme.Green)
        );
        // At 84 against the post's 72, the amber disc shows 6 beyond the post all round.
        var next = Box(
            Box(Glow(Theme.Amber, 180), Picture(Skins.Card(Theme.Amber, 42)).Fill())
                .Size(84)
                .On(Anchor.Bottom, y: RoadLevel)
                .Animated(Motions.Pulse())
        );

        // Order matters: the tokens cover the plain post, and the number comes after them so that
        // it stays readable. Both tokens are built here and passed on, for the component to choose
        // between. Names count from one, so place 0 is Milestone1.
        return Box(
                Post(Theme.Raised).As(out var post),
                cleared.Named("Cleared").Fill(),
                next.Named("Next").Fill(),
                Text().Outlined().On(Anchor.Bottom, y: RoadLevel).As(out var number),
                chest
            )
            .Named($"Milestone{place + 1}")
            .Height(240)
            .Grow()
            .Blocking()
            .With(new Button { Transition = ControlTransition.None }.As(out var button))
            .Object.Add(
                new UIChapterMilestoneFrame
                {
                    ClaimButton = button,
                    WaveNumberTMP = number,
                    UIChest = chest,
                    RedDot = dot,
                    BGImage = post,
                    WaveProgressToken = next.Object,
                    WaveClearedToken = cleared.Object,
                }
            );
    }

    /// <summary>
    /// The radius of 36 is half the size of 72, which turns the card into a disc, centred on the
    /// road.
    /// </summary>
    private static Image Post(Color color) => Picture(Skins.Card(color, 36)).Size(72).On(Anchor.Bottom, y: RoadLevel);
}
