/*
 * Builds the talent page of the home scene: a scrolling map with a tappable node for each talent,
 * a header with stat totals and an unlock-all button, and a shaded banner over the talents still
 * locked. The road is built first, since it yields the world signs that the banner's placer needs,
 * and each node then stands at the stop that has its talent's index. The finished widgets are
 * handed to PnlTalents through its properties. While the banner is enabled, NoticePlacer derives
 * the notice's place from the banner's height and hides the sign that the notice replaces.
 */
using ProjectRuntime.Core;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using static Velmora.Content.Home.Garage.GarageParts;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Garage;

/// <summary>The talents of the table, on a road that winds up the page.</summary>
internal static class TalentPage
{
    /// <summary>
    /// Nodes are placed by their lower edge, so half of this is taken off a stop's height to centre
    /// the node on the road.
    /// </summary>
    private const float NodeSize = 192;
    private const float HeaderHeight = 136;

    /// <summary>
    /// Two bars 40 wide with a gap of 32, centred in the sprite: 104 units stay clear at either
    /// end.
    /// </summary>
    private static readonly Sprite s_dashes = Sprite.Paint(320, 20, canvas =>
        canvas.FillPath("M104 5h40v10h-40z M176 5h40v10h-40z", Theme.Bright)
    );

    /// <summary>Opaque at its top and clear at its foot.</summary>
    private static readonly Sprite s_fadingDown = Sprite.Paint(8, 64, canvas =>
        canvas.FillRounded(new(0, 0, 8, 64), 0, Color.White, Color.White.WithAlpha(0))
    );

    public static UiRect Build()
    {
        // The order of this list is the order along the road: an index here is both a talent's
        // stop and its node's position, so road and nodes must be built from the same list.
        var talents = DTalentNode.GetAllData().Data;
        // Children are added from back to front: road, arrows, nodes, then the banner, whose shade
        // must cover the locked nodes. The tree is docked at the bottom because stops are measured
        // upwards from its lower edge.
        var tree = Box(TalentRoad.Build(talents, out var signs), Box().Named("Arrows").Fill().As(out var arrows))
            .Named("Tree")
            .Holding(talents.Select(Node))
            .Holding(Banner(signs, out var condition, out var placer).As(out var banner))
            .Dock(Anchor.Bottom);
        var scroll = Box(tree)
            .Named("Scroll")
            .Fill()
            .Blocking()
            .Clipped()
            .Object.Add(new ScrollView { Content = tree });

        // The card behind the header reaches 16 past it on three sides and ends flush on the
        // fourth. The click bound here only plays the sound; the button itself goes to PnlTalents.
        var header = Row(
                Picture(Skins.Card(Theme.Panel, 8)).Fill(-16, -16, -16, 0),
                Total("stats/attack", out var attack),
                Total("stats/health", out var health),
                Spacer(),
                Button(out var all, Theme.Green, Text("LOC_TALENT_UNLOCK_ALL").Outlined())
                    .Named("UpgradeAllButton")
                    .MinSize()
                    .Size(320, Theme.TapSize)
                    .Do(button =>
                        button.OnClick.Bind(() =>
                            SoundManager.Instance.PlaySfx(Sound.NameOf(SoundName.Unlock)).Forget()
                        )
                    )
            )
            .Blocking()
            .Padding(Theme.Margin, 0)
            .Height(HeaderHeight)
            .Dock(Anchor.Top);

        // The scroll view comes before the header and the corner button, so that both lie over the
        // map. That button is created after the banner, which is why the placer's Clear is set
        // here and not in Banner.
        return HomePage
            .Build(
                nameof(PnlTalents),
                out var animator,
                Wallpaper(),
                scroll,
                header,
                Button(out var scrollTo, Theme.Slate, Icon("ui/arrow_right", 72).As(out var pointer))
                    .Padding(0, 0, 0, Skins.Lip)
                    .Size(Theme.ButtonHeight)
                    .At(Anchor.BottomRight, -Theme.Margin, 56)
                    .Hidden()
                    .Do(button => placer.Clear = button.Rect)
            )
            .With(
                new PnlTalents
                {
                    Animator = animator,
                    ScrollRect = scroll,
                    TalentTreeParent = tree,
                    TalentTreeArrowParent = arrows,
                    WorldUnlockRect = banner,

                    PremiumTalentArrowColor = Theme.Purple,
                    WorldConditionLabel = condition,
                    UpgradeAllButton = all,
                    ScrollToButton = scrollTo,
                    ScrollToButtonImage = pointer,
                    ATKStatTMP = attack,
                    HPStatTMP = health,
                }
            );
    }

    /// <summary>
    /// The image starts without a sprite; the component carries both looks, the dashes and the
    /// amber bar.
    /// </summary>
    public static SceneObject BuildArrow() =>
        Picture(null)
            .Named("Arrow")
            .As(out var image)
            .With(
                new UITalentTreeArrow
                {
                    ArrowImage = image,
                    NotProgressedImage = s_dashes,
                    ProgressedImage = Skins.BarFill(Theme.Amber, 8),
                }
            )
            .Object;

    /// <summary>
    /// The plus sign is a label of its own, so the text written to the amount needs no sign.
    /// </summary>
    private static UiRect Total(string icon, out Label amount) =>
        Pill(Icon(icon, 56), Row(Text("+").Tinted(Theme.Green), Text().Outlined().As(out amount)).Gap(2))
            .Padding(20, 8, 28, 8)
            .MinSize(224);

    /// <summary>
    /// A shade over the talents still locked, which fades out at its lower edge, and a notice on that edge beside
    /// the road, where it hides no talent.
    /// </summary>
    private static UiRect Banner(Dictionary<int, UiRect> signs, out Label condition, out NoticePlacer placer)
    {
        // One tint serves both the shade and the strip that fades out beneath it, so no seam shows
        // where they meet.
        var shade = Theme.Ink.Darker(0.3f).WithAlpha(0.5f);
        // The text may be 400 - 136 = 264 wide; the rest of the notice's width is left for the
        // lock and the padding.
        var notice = Row(
                Icon("ui/lock"),
                Paragraph()
                    .FontSize(Theme.CaptionSize)
                    .Outlined()
                    .Left()
                    .MaxWidth(TalentRoad.NoticeWidth - 136)
                    .As(out condition)
            )
            .Named("Notice")
            .Background(Skins.Card(Theme.Raised))
            .Holding(Picture(Skins.Frame(28, 4)).Tinted(Theme.Amber).Fill())
            .Padding(32, 16)
            .On(Anchor.Bottom, y: -TalentRoad.NoticeDrop);
        // Docked at the top, the banner shades the tree from its upper end down, and its height
        // decides where the edge lies. The fading strip hangs 64 below that edge.
        var banner = Box(
                Picture(null).Tinted(shade).Fill(),
                Picture(s_fadingDown).Tinted(shade).Height(64).Dock(Anchor.Bottom, -64),
                notice
            )
            .Named("WorldUnlock")
            .Dock(Anchor.Top);
        // The placer sits on the banner's own object, so enabling or disabling the banner also
        // starts or ends its hold on the tooltips and the signs.
        placer = banner.Object.Add(
            new NoticePlacer
            {
                Banner = banner,
                Notice = notice,
                Signs = signs,
            }
        );
        return banner;
    }

    /// <summary>
    /// Keeps the notice on the side of the road that the talents next to the shade's edge leave free, and lifts it
    /// into the shade while the edge lies so low that the button over the map's corner would hide it. The notice
    /// names the world that opens the next talents, and stands in for that world's sign, which lies beside it.
    /// </summary>
    private sealed class NoticePlacer : UiComponent
    {
        /// <summary>
        /// The gap kept beside and above the button that the notice must not touch.
        /// </summary>
        private const float Room = 16;

        public required UiRect Banner { get; init; }
        public required UiRect Notice { get; init; }
        public required Dictionary<int, UiRect> Signs { get; init; }

        /// <summary>What the notice must stay clear of while it shows.</summary>
        public UiRect? Clear { get; set; }

        protected override void OnLateUpdate()
        {
            if (Banner.Parent is not UiRect tree)
                return;
            // The banner hangs from the top, but stops are counted from the bottom, so the edge is
            // the height left below it. With a tree of 3000 and a banner of 1800 the edge is at
            // 1200, between stop 3 at 1064 and stop 4 at 1296.
            var edge = tree.Size.Y - Banner.Size.Y;
            // The notice goes back to its resting place before the lift is measured; otherwise an
            // earlier frame's lift would never be taken back.
            Notice.AnchoredPosition = new(TalentRoad.NoticeXAt(edge, tree.Size.X), -TalentRoad.NoticeDrop);
            Notice.AnchoredPosition += new Vector2(0, Lift());
            ShowSignsBut(TalentRoad.StopAbove(edge));
        }

        /// <summary>The talent just below the notice opens its tooltip downwards, so as not to hide the notice.</summary>
        protected override void OnEnable() => TooltipManager.Instance.KeepClearOf(Notice);

        /// <summary>With every talent open, there is no notice, and every sign shows.</summary>
        protected override void OnDisable()
        {
            // Stops that carry signs are indices from 0 up, so int.MinValue matches none and no
            // sign stays hidden.
            TooltipManager.Instance.StopKeepingClearOf(Notice);
            ShowSignsBut(int.MinValue);
        }

        /// <summary>
        /// Sets every sign, not just the replaced one, so that a sign hidden earlier returns once
        /// the edge has moved on. If no world begins at the given stop, all of them show.
        /// </summary>
        private void ShowSignsBut(int replacedStop)
        {
            foreach (var (stop, sign) in Signs)
                sign.SetActive(stop != replacedStop);
        }

        /// <summary>
        /// How far up the notice must move to clear the button, in the banner's units; 0 while the
        /// button is missing or inactive.
        /// </summary>
        private float Lift()
        {
            if (Clear is not { Object.IsActiveInHierarchy: true } other)
                return 0;
            var (notice, clear) = (AreaOf(Notice), AreaOf(other));
            var isBeside = notice.Max.X + Room <= clear.Min.X || clear.Max.X + Room <= notice.Min.X;
            // Below the button, touching is enough to count as apart; above it, the gap is
            // required too.
            var isApart = isBeside || notice.Max.Y <= clear.Min.Y || notice.Min.Y >= clear.Max.Y + Room;
            // Brings the notice's lower edge to the gap above the button. With the button's top at
            // -300 and the notice's foot at -340, the lift is -300 + 16 + 340 = 56, which puts the
            // foot at -284.
            return isApart ? 0 : clear.Max.Y + Room - notice.Min.Y;
        }

        /// <summary>In the banner's own space, which is the notice's parent's.</summary>
        private Velmora.Engine.Maths.Rect AreaOf(UiRect rect)
        {
            // Two opposite corners are converted and then sorted again, since a mirrored transform
            // could swap them. This describes the rectangle exactly only while neither side is
            // rotated against the other.
            var (min, max) = (rect.Area.Min, rect.Area.Max);
            var (a, b) = (Point(rect, min), Point(rect, max));
            return Velmora.Engine.Maths.Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }

        /// <summary>
        /// Goes through world space, so that rectangles under different parents can be compared.
        /// </summary>
        private Vector2 Point(UiRect rect, Vector2 point) =>
            Banner.InverseTransformPoint(rect.TransformPoint(new Vector3(point, 0))).XY;
    }

    /// <summary>
    /// The layers run from the glow, 1.6 times the node's size, through the background and the
    /// locked image to the icon at about half size. The index must be the talent's place in the
    /// list that the road was built from, or the node would stand off its stop.
    /// </summary>
    private static UiRect Node(TalentTreeNodeData talent, int index) =>
        Box(
                Icon(NodeSize * 1.6f).At(Anchor.Center).As(out var glow),
                Icon(NodeSize).At(Anchor.Center).As(out var background),
                Icon(NodeSize).At(Anchor.Center).As(out var locked),
                Icon(NodeSize * 0.54f).At(Anchor.Center, y: 4).As(out var icon),
                Pill(Text($"+{talent.TalentValue}").FontSize(Theme.CaptionSize))
                    .MinSize(88, 44)
                    .Padding(16, 0)
                    .On(Anchor.Bottom, y: 12),
                RedDot().On(Anchor.TopRight, -28, -40).Hidden().AsObject(out var dot),
                Burst(440).AsObject(out var burst)
            )
            .Named(talent.Id)
            .Size(NodeSize)
            .At(Anchor.Bottom, TalentRoad.StopAt(index).X, TalentRoad.StopAt(index).Y - NodeSize / 2)
            .Tappable(out var button)
            .Do(_ => button.OnClick.Bind(() => SoundManager.Instance.PlaySfxButtonDefault()))
            .With(
                new UITalentTreeChild
                {
                    Id = talent.Id,
                    TalentIcon = icon,
                    TalentIconBackground = background,
                    RedDot = dot,
                    ClickableArea = button,
                    LockedImage = locked,
                    TalentNodeGlowImage = glow,
                    TalentNodeVFX = burst,
                }
            );
}
