/*
 * Builds the popup that shows one piece of gear, with its picture, figures, description, upgrade
 * cost and buttons. Build lays out the widgets first and catches those that change in out
 * variables, then hands them to a PnlDetailedGear component, which fills them in while the game
 * runs. Nothing about a particular piece of gear is set here; texts and icons left blank wait for
 * that component.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Icons;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Home.Garage.GarageParts;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Garage;

internal static class GearDetailScreen
{
    public static SceneObject Build()
    {
        // Later children lie over earlier ones, so the rays stay behind the frame and the flash
        // covers it. The flash is handed over as an object because showing it is what starts its
        // animation and its upgrade sound.
        var portrait = Box(
                Rays(Theme.Amber.WithAlpha(0.35f), 440),
                RarityFrame(out var picture, 256).At(Anchor.Center).As(out var tile),
                Pill(Caption("LOC_GARAGE_LV"), Text().Outlined().As(out var level)).On(Anchor.Bottom, y: 12),
                Burst(560, SoundName.Upgrade).AsObject(out var burst)
            )
            .Size(304);
        // The first figure has a blank icon and name, since the stat it shows depends on the gear;
        // the attack, health and boost icons given to the panel are the choices for it. The ammo
        // figure has fixed captions, and its whole row is handed over so that it can be hidden.
        var figures = Column(
                Figure(Icon(64).As(out var statIcon), Text().As(out var statName), out var stat),
                Figure(Icon("stats/ammo"), Text("LOC_GEAR_STAT_AMMO"), out var ammo).AsObject(out var ammoRow)
            )
            .Grow()
            .With(new CollapsesWhenEmpty());

        // The arguments of With are evaluated after the chain before it, so frame and the widgets
        // caught by out are already assigned when the component reads them. The three slot buttons
        // share one object and can be switched together, while the equip button stands outside it.
        return Popup(
                "",
                out var close,
                Row(portrait, figures).Gap(32).Justify(Align.Center),
                Well(Paragraph().As(out var description)).Padding(32),
                Row(Caption("LOC_PNL_DETAILEDGEAR_NEXT_LEVEL"), Amount("items/gold", out var cost))
                    .Justify(Align.Center)
                    .AsObject(out var costRow),
                Row(
                        Button(out var unequip, "LOC_PNL_DETAILEDGEAR_UNEQUIP", Theme.Slate)
                            .Named("UnequipButton")
                            .Grow(),
                        Button(out var upgrade, "LOC_PNL_GEAR_UPGRADE", Theme.Green)
                            .Named("UpgradeButton")
                            .Grow()
                            .WithRedDot(out var upgradeDot)
                            .Hidden(),
                        Button(out var quick, "LOC_PNL_GEAR_QUICK_UPGRADE")
                            .Named("QuickUpgradeButton")
                            .Grow()
                            .WithRedDot(out var quickDot)
                    )
                    .Named("SlotButtonRow")
                    .Gap(24)
                    .AsObject(out var slotButtons),
                Button(out var equip, "LOC_PNL_DETAILEDGEAR_EQUIP", Theme.Green)
                    .Named("EquipButton")
                    .Width(480)
                    .AlignSelf(Align.Center)
            )
            .As(out var frame)
            .With(
                new PnlDetailedGear
                {
                    PanelParent = frame.Body.Object,
                    LevelUpVfx = burst,
                    GearNameText = frame.Title,
                    LevelText = level,
                    DescriptionText = description,
                    StatText = stat,
                    StatIcon = statIcon,
                    AttackIcon = IconsContent.Get("stats/attack"),
                    HealthIcon = IconsContent.Get("stats/health"),
                    BoostIcon = IconsContent.Get("powerups/attack_boost"),
                    GearImage = picture,
                    GearFrameImage = tile,
                    PressButtonSound = Sound.Of(SoundName.ButtonClick),
                    EquipGearSound = Sound.Of(SoundName.Equip),
                    EquipButton = equip,
                    CostNeededRow = costRow,
                    GoldCostText = cost,
                    SlotButtonRow = slotButtons,
                    UnequipButton = unequip,
                    UpgradeButton = upgrade,
                    QuickUpgradeButton = quick,
                    QuickUpgradeButtonSprite = Skins.Button(Theme.Amber),
                    DisabledButtonSprite = Unaffordable,
                    CloseButton = close,
                    UpgradeRedDot = upgradeDot,
                    QuickUpgradeRedDot = quickDot,
                    ATKTMP = statName,
                    AmmoStatContainer = ammoRow,
                    AMMOStatTMP = ammo,
                }
            )
            .Object;
    }

    /// <summary>
    /// The icon and the name come ready made, so a caller can catch them beforehand; only the value
    /// is created here. The name grows to take up the spare width, which pushes the value to the
    /// right edge.
    /// </summary>
    private static UiRect Figure(Image icon, Label name, out Label value) =>
        Row(icon, name.Tinted(Theme.Muted).Left().Grow(), Heading().As(out value))
            .Background(Skins.Card(Theme.Raised))
            .Padding(24, 20, 32, 20);
}
