/*
 * Builds the tab bar at the foot of the home scene and wires it to PnlFooterMenu. Build makes six
 * tabs through Tab, one of them hidden, and hands them over with the caller's pages in the order
 * given. The tabs share one set of states, whose clips come from Selecting, while the whole bar
 * slides by a second set. The clips find their targets by object name, so the names Icon and Text
 * in Tab must match those in Selecting.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Animation;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home;

internal static class Footer
{
    public const float Height = 184;

    /// <summary>How far the selected tab stands above the others; all reach that far below the screen, and more.</summary>
    private const float Rise = 24;
    /// <summary>
    /// Must stay larger than Rise: a tab that rises by 24 still reaches 40 below the screen's edge.
    /// </summary>
    private const float Overhang = 64;
    private const float TabSeconds = 0.16f;

    /// <summary>
    /// The two clips run the same change in opposite directions, so that one ends where the other
    /// starts. Resting has no clip and moves nothing.
    /// </summary>
    private static readonly AnimatorController s_tabStates = new AnimatorController()
        .State("Resting")
        .State(UIFooterButton.SelectedState, Selecting(from: 0, to: 1))
        .State(UIFooterButton.UnselectedState, Selecting(from: 1, to: 0));

    /// <summary>
    /// The slide covers 368, twice the 184 that shows, so a raised tab leaves the screen as well.
    /// </summary>
    private static readonly AnimatorController s_states = new AnimatorController()
        .State("Resting")
        .State(PnlFooterMenu.IntroState, Motions.SlideIn(0, -2 * Height))
        .State(PnlFooterMenu.OutroState, Motions.SlideOut(0, -2 * Height));

    private static Sprite Selected => Skins.Card(Theme.Amber);
    private static Sprite Unselected => Skins.Card(Theme.Raised);

    public static UiRect Build(IEnumerable<Component> pages)
    {
        var shop = Tab("ShopButton", "tabs/shop", "LOC_PNL_FOOTERMENU_SHOP");
        var gear = Tab("GearButton", "tabs/equip", "LOC_PNL_FOOTERMENU_EQUIP");
        // Replaces the background that Tab set, so the bar opens with this tab coloured as
        // selected; the extra width and lift come only from the selected state.
        var battle = Tab("BattleButton", "tabs/battle", "LOC_PNL_FOOTERMENU_BATTLE").Background(Selected);
        var stats = Tab("GameModeButton", "tabs/stats", "LOC_PNL_FOOTERMENU_STATS");
        var talents = Tab("TalentTreeButton", "tabs/talents", "LOC_PNL_FOOTERMENU_TALENTS");

        // The stat page lies behind the game-mode tab, so all that shows of its own button is the red dot on that tab.
        var statUpgrade = Tab("StatUpgradeButton", "tabs/stats", "LOC_PNL_FOOTERMENU_STATS").Hidden();
        // Keeping the local pose puts the dot in the same corner of its new parent, 32 in from the
        // top right. The hidden button still refers to it through RedDot.
        statUpgrade.RedDot.Transform.SetParent(stats.Transform, keepWorldPose: false);

        return Row(
                Picture(null).Tinted(Theme.Ink).Fill(top: 24).Blocking(),
                shop,
                gear,
                battle,
                stats,
                talents,
                statUpgrade
            )
            .Named(nameof(PnlFooterMenu))
            .Gap(0)
            .AlignItems(null)
            .Height(Height + Overhang)
            .Dock(Anchor.Bottom, -Overhang, sides: -4)
            .Animated(s_states, out var animator)
            .With(
                new PnlFooterMenu
                {
                    FooterButtonClicks = Sound.Of(SoundName.ButtonNav),
                    PnlGameObjectList = [.. pages.Select(page => page.Object)],
                    Animator = animator,
                    ShopButton = shop,
                    GearButton = gear,
                    GameModeButton = stats,
                    BattleButton = battle,
                    StatUpgradeButton = statUpgrade,
                    TalentTreeButton = talents,
                    YellowButtonRectSprite = Selected,
                    GrayButtonRectSprite = Unselected,
                }
            );
    }

    private static UIFooterButton Tab(string name, string icon, string text)
    {
        var tab = Box(
                Icon(icon, 104).Named("Icon").On(Anchor.Top, y: -72).As(out var colourIcon),
                Icon(icon, 104)
                    .Greyscale()
                    .Tinted(Theme.Muted.WithAlpha(0.5f))
                    .On(Anchor.Top, y: -88)
                    .As(out var greyIcon),
                Icon("ui/lock", 72).On(Anchor.Top, 32, -120).AsObject(out var padlock),
                Text(text).Named("Text").FontSize(36).Outlined().Dock(Anchor.Top, 128, sides: 12).As(out var label),
                RedDot().On(Anchor.TopRight, -32, -32).Hidden().AsObject(out var dot),
                // Where the guide's hand points at the tab, clear of its icon and its name, whether the dot shows or not;
                // the left one for the tab at the screen's right edge, where a hand from the right would be cut off.
                Box().Named("Corner").Size(0).On(Anchor.TopRight, -32, -32),
                Box().Named("LeftCorner").Size(0).On(Anchor.TopLeft, 32, -32)
            )
            .Named(name)
            .Background(Unselected)
            .Blocking()
            .Grow()
            .Animated(s_tabStates, out var animator);
        // Without this, switching the footer off and on would put the animator back to its start,
        // and the selected tab would lose its width and lift.
        animator.KeepStateWhenDisabled = true;
        // The inner Add runs first, so the Button is on the object before UIFooterButton joins it.
        // Its Transition is None because the states and sprites already show the selection.
        return tab.Object.Add(
            new UIFooterButton
            {
                Animator = animator,
                Button = tab.Object.Add(
                    new Button { Transition = ControlTransition.None, TargetGraphic = tab.Get<Image>() }
                ),
                IconImage = colourIcon,
                GreyscaleIconImage = greyIcon,
                ButtonText = label,
                LockIcon = padlock,
                RedDot = dot,
            }
        );
    }

    /// <summary>From one degree of being selected to another: the tab widens and rises, and its icon grows.</summary>
    private static AnimationClip Selecting(float from, float to)
    {
        // With one of five visible tabs selected the weights add up to 5.35, so it takes 1.35 /
        // 5.35, about 25 %, of the width, and each other about 19 %. The text goes down 18 while
        // the tab rises 24, a net rise of 6.
        return new AnimationClip(TabSeconds)
            .Value<LayoutElement>(
                "",
                nameof(LayoutElement.Weight),
                Between(1, 1.35f),
                tab => tab.Weight,
                (tab, weight) => tab.Weight = weight
            )
            .Shift("", y: Between(0, Rise))
            .Shift("Icon", y: Between(0, 2))
            .Scale("Icon", Between(1, 1.4f))
            .Shift("Text", y: Between(0, -18))
            .Scale("Text", Between(1, 1.2f));

        // Turns the two degrees into a curve: with from 0 and to 1, Between(1, 1.35f) runs from 1
        // to 1.35; with 1 and 0 it runs back.
        Curve Between(float resting, float selected) =>
            Curve.Smooth((0, float.Lerp(resting, selected, from)), (TabSeconds, float.Lerp(resting, selected, to)));
    }
}
