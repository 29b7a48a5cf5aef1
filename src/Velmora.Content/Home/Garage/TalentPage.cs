using ProjectRuntime.Core;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Particles;
using Velmora.Engine.Ui;
using static Velmora.Content.Home.Garage.GarageParts;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Garage;

/// <summary>The talents of the table, on a road that winds up the page.</summary>
internal static class TalentPage
{
    private const float NodeSize = 176;
    private const float FirstNodeY = 368;
    private const float NodeRise = 232;
    private const float Swing = 264;

    public static UiRect Build()
    {
        var talents = DTalentNode.GetAllData().Data;
        var tree = Box(Road(talents), Box().Named("Arrows").Fill().As(out var arrows))
            .Named("Tree")
            .Holding(talents.Select(Node))
            .Holding(Banner(out var condition).As(out var banner))
            .Dock(Anchor.Bottom);
        var scroll = Box(tree)
            .Named("Scroll")
            .Fill(bottom: -Theme.Margin)
            .Blocking()
            .Clipped()
            .Object.Add(new ScrollView { Content = tree });

        var totals = Row(
                Heading("LOC_TALENT_TITLE").FontSize(56),
                Spacer(),
                Total("stats/attack", out var attack),
                Total("stats/health", out var health)
            )
            .Background(Skins.Card(Theme.Raised))
            .Blocking()
            .Padding(Theme.Margin, 20)
            .Dock(Anchor.Top, 24, sides: Theme.Margin);

        return HomePage
            .Build(
                nameof(PnlTalents),
                out var animator,
                Wallpaper(),
                scroll,
                totals,
                Button(out var all, "LOC_TALENT_UNLOCK_ALL", Theme.Green)
                    .Named("UpgradeAllButton")
                    .Width(480)
                    .At(Anchor.Bottom, y: 56)
                    .Do(button =>
                        button.OnClick.Bind(() =>
                            SoundManager.Instance.PlaySfx(Sound.NameOf(SoundName.Unlock)).Forget()
                        )
                    ),
                Button(out var scrollTo, Theme.Slate, Icon("ui/arrow_right", 72).As(out var pointer))
                    .Padding(0, 0, 0, Skins.Lip)
                    .Size(Theme.ButtonHeight)
                    .At(Anchor.BottomRight, -Theme.Margin, 56)
                    .Hidden()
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

    public static SceneObject BuildArrow() =>
        Picture(null)
            .Named("Arrow")
            .As(out var image)
            .With(
                new UITalentTreeArrow
                {
                    ArrowImage = image,
                    NotProgressedImage = Skins.BarFill(Theme.Slate, 8),
                    ProgressedImage = Skins.BarFill(Theme.Amber, 8),
                }
            )
            .Object;

    /// <summary>Measured from the middle of the tree's lower edge.</summary>
    private static Vector2 CentreOf(int index) =>
        new(Swing * MathF.Sin(index * MathF.PI / 3), FirstNodeY + index * NodeRise);

    /// <summary>The tarmac under the nodes, with a signpost wherever another world's talents begin.</summary>
    private static UiRect Road(IReadOnlyList<TalentTreeNodeData> talents)
    {
        var steps = Enumerable.Range(-2, talents.Count + 1).ToList();
        return Box()
            .Named("Road")
            .Fill()
            .Holding(steps.Select(step => Stretch(step, width: 152, Theme.Slate)))
            .Holding(steps.Select(step => Stretch(step, width: 132, Theme.Raised)))
            .Holding(
                talents
                    .Index()
                    .DistinctBy(node => node.Item.WorldUnlock)
                    .Select(node => Signpost(node.Item, node.Index))
            );
    }

    private static Image Stretch(int step, float width, Color color)
    {
        var (from, to) = (CentreOf(step), CentreOf(step + 1));
        return Picture(Skins.Rounded(width / 2))
            .Tinted(color)
            .Size(Vector2.Distance(from, to) + width, width)
            .On(Anchor.Bottom, (from.X + to.X) / 2, (from.Y + to.Y) / 2)
            .Rotated(float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X)));
    }

    /// <summary>It stands on the side that the road leaves free.</summary>
    private static UiRect Signpost(TalentTreeNodeData first, int index) =>
        Row(
                Icon("home/flag", 80),
                Column(Caption("LOC_PNL_HOME_WORLD"), Title($"{DWorld.GetWorldNumberById(first.WorldUnlock)}")).Gap(-8)
            )
            .Background(Skins.Card(Theme.Panel))
            .Padding(24, 16, 32, 12)
            .On(Anchor.Bottom, CentreOf(index).X > 1 ? -368 : 368, CentreOf(index).Y);

    private static UiRect Total(string icon, out Label amount) =>
        Pill(Icon(icon, 56), Text("+").Tinted(Theme.Green), Text().Outlined().As(out amount))
            .Padding(20, 8, 28, 8)
            .MinSize(224);

    private static UiRect Banner(out Label condition) =>
        Box(
                Picture(null).Tinted(Theme.Ink.Darker(0.3f).WithAlpha(0.62f)).Fill(),
                Picture(null).Tinted(Theme.Amber).Height(6).Dock(Anchor.Bottom),
                Row(Icon("ui/lock"), Text().Outlined().As(out condition))
                    .Background(Skins.Card(Theme.Raised))
                    .Padding(32, 16)
                    .At(Anchor.Bottom, y: 224)
            )
            .Named("WorldUnlock")
            .Dock(Anchor.Top);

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
            .At(Anchor.Bottom, CentreOf(index).X, CentreOf(index).Y - NodeSize / 2)
            .Tappable(out var button)
            .Do(_ => button.OnClick.Bind(() => SoundManager.Instance.PlaySfxButtonDefault()))
            .With(
                new UITalentTreeChild
                {
                    Id = talent.Id,
                    talentIcon = icon,
                    talentIconBackground = background,
                    RedDot = dot,
                    ClickableArea = button,
                    LockedImage = locked,
                    TalentNodeGlowImage = glow,
                    TalentNodeVFX = burst,
                }
            );
}
