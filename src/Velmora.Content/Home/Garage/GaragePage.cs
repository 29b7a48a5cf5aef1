/*
 * Builds the garage page and wires it to PnlEquip: a car stage with an area for dragging, two
 * tabs, the page behind each tab, and the champion upgrade screen over them. The tabs are made
 * before the pages, because ChampionPage needs the red dot of its tab. Both pages and the upgrade
 * screen start hidden, and PnlEquip gets references to them.
 */
using ProjectRuntime.Core;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Garage;

internal static class GaragePage
{
    /// <summary>The strip of tabs along the foot of the page.</summary>
    public const float TabsHeight = 152;

    /// <summary>
    /// Tab gives both tabs the unselected look, and PnlEquip gets the two sprites to swap. The
    /// radius of 26 is also that of the shade in Tab, which has to fit the same corners.
    /// </summary>
    private static Sprite SelectedTab => Skins.Card(Theme.Teal, 26);
    private static Sprite OtherTab => Skins.Card(Theme.Raised, 26);

    public static UiRect Build()
    {
        // Fills the page and takes touches, so it comes first in the page's content: what follows
        // lies above it and is reached first.
        var drag = Box().Named("CarDragArea").Fill().Blocking().Object.Add<CarDragController>();
        var stage = Box().Named("Stage").Height(GarageParts.StageHeight).Dock(Anchor.Top);
        var gear = Tab("GearTabButton", "tabs/equip", "LOC_PNL_EQUIP_GEAR");
        var champions = Tab("ChampionTabButton", "champions/comet", "LOC_PNL_EQUIP_CHAMPIONS");
        var gearPage = GearPage.Build().Hidden();
        var championPage = ChampionPage.Build(champions.RedDot).Hidden();
        var upgrades = ChampionUpgradeScreen.Build().Hidden();
        var tabs = Row(gear.Button, champions.Button).Named("Tabs").Dock(Anchor.Bottom, 40, sides: Theme.Margin);

        return HomePage
            .Build(nameof(PnlEquip), out var animator, drag, stage, gearPage, championPage, tabs)
            .Holding(upgrades)
            .With(
                new PnlEquip
                {
                    Animator = animator,
                    GearTabButton = gear.Button,
                    GearTabDisabledImage = gear.Shade,
                    GearTabLockIcon = gear.Lock,
                    GearTabRedDot = gear.RedDot,
                    ChampionTabButton = champions.Button,
                    ChampionTabDisabledImage = champions.Shade,
                    ChampionTabLockIcon = champions.Lock,
                    ChampionTabRedDot = champions.RedDot,
                    CurrentTabSprite = SelectedTab,
                    TabSprite = OtherTab,
                    CarDragController = drag,
                    Stage = stage,
                    PnlChampion = championPage,
                    PnlGear = gearPage,
                    PnlUpgradeChampion = upgrades,
                }
            );
    }

    private static (Button Button, SceneObject Shade, SceneObject Lock, SceneObject RedDot) Tab(
        string name,
        string icon,
        string text
    )
    {
        // The shade comes after the icon and the text, so it dims both. Neither the shade nor the
        // padlock is hidden here; PnlEquip gets both.
        Row(
                Icon(icon, 72),
                Text(text).Outlined(),
                Picture(Skins.Rounded(26)).Tinted(Theme.Ink.WithAlpha(0.6f)).Fill().AsObject(out var shade)
            )
            .Named(name)
            .Background(OtherTab)
            .Justify(Align.Center)
            .Height(Theme.TapSize)
            .Grow()
            .WithRedDot(out var dot)
            // It covers the red dot, which has nothing to offer while the tab is locked.
            .Holding(
                Stack(Icon("ui/lock", 48))
                    .Background(Skins.Circle, Theme.Ink)
                    .Size(68)
                    .On(Anchor.TopRight, -10, -10)
                    .AsObject(out var padlock)
            )
            .Tappable(out var button);
        // The instance is looked up at each click, not while building, so the tab can be made
        // before there is a SoundManager.
        button.OnClick.Bind(() => SoundManager.Instance.PlaySfxButtonNav());
        return (button, shade, padlock, dot);
    }
}
