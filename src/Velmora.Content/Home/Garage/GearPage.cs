/*
 * Builds the gear page, with weapon slots beside the car and, on the sheet below, the level row
 * and the scrolling inventory. Build gathers the widgets and gives them to a PnlGear component,
 * which it returns so that the caller can reach the panel directly. Each slot adds a
 * WeaponSlotView to a shared list while it is being made, and that list goes to the panel too.
 * BuildIcon makes a single gear icon apart from the page, at the size of the inventory's cells.
 */
using ProjectRuntime.Core;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using Velmora.Content.Icons;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Home.Garage.GarageParts;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Garage;

internal static class GearPage
{
    private const int Columns = 6;
    private const float IconSize = 144;
    private const float SlotSize = 160;

    public static PnlGear Build()
    {
        List<WeaponSlotView> slots = [];
        // Select is lazy: Slot runs, and adds to slots, only as the sequence is walked. The views
        // therefore follow the order of WeaponSlots, and walking the sequence a second time would
        // add them again.
        var slotRow = Box(
                UserSaveDataManager.WeaponSlots.Select((type, index) => BesideTheCar(Slot(type, slots), index))
            )
            .Named("Slots")
            .Fill(40, 104, 40, 0);

        var level = Row(
                Column(
                        Text().Outlined().Left().As(out var levelText),
                        Amount("items/gold", out var cost).Justify(Align.Left)
                    )
                    .Gap(0)
                    .Grow()
                    .Holding(Burst(420, SoundName.Upgrade).AsObject(out var burst)),
                Button(out var upgrade, Theme.Green, Text().Outlined().As(out var upgradeText))
                    .Named("UpgradeButton")
                    .Width(248)
                    .WithRedDot(out var upgradeDot),
                Button(out var quick, Theme.Amber, Text().Outlined().As(out var quickText))
                    .Named("QuickUpgradeButton")
                    .Width(320)
                    .WithRedDot(out var quickDot)
            )
            .Named("Level")
            .Background(Skins.Card(Theme.Raised))
            .Padding(28, 16, 16, 16);
        // Amount returns its whole row, so the label caught by out is the way to reach the font
        // size.
        cost.FontSize(36);

        // The empty cells lie first in the stack, behind the grid, and use the same column count
        // and icon size so that real icons cover them; 6 columns by 3 rows make 18 places.
        var inventory = Stack(
                EmptyCells(Columns, rows: 3, IconSize).Dock(Anchor.Top, 4, sides: 16),
                ScrollGrid(out var icons, Columns)
            )
            .Named("Inventory")
            .Background(Skins.Well())
            .Padding(16, 4)
            .Grow();
        var heading = Row(
            Heading("LOC_PNL_GEAR_INVENTORY"),
            Spacer(),
            Button(out var merge, Theme.Purple, Icon("home/merge", 56), Text("LOC_PNL_GEAR_MERGE").Outlined())
                .Named("MergeGearButton")
                .MinSize()
                .Height(Theme.TapSize)
                .WithRedDot(out var mergeDot)
        );

        // The slots come after the sheet, so they are drawn over it where the two overlap.
        // Object.Add gives back the component rather than the widget, and it is this PnlGear that
        // the merge button needs below.
        var page = Box(Sheet(top: StageHeight, level, heading, inventory), slotRow)
            .Named(nameof(PnlGear))
            .Fill()
            .Object.Add(
                new PnlGear
                {
                    MergeGearButton = merge,
                    MergeGearRedDot = mergeDot,
                    WeaponSlots = slots,
                    ContentRect = icons,
                    UpgradeButton = upgrade,
                    UpgradeButtonText = upgradeText,
                    QuickUpgradeButton = quick,
                    QuickUpgradeButtonText = quickText,
                    UpgradeRedDot = upgradeDot,
                    QuickUpgradeRedDot = quickDot,
                    LevelUpVfx = burst,
                    GoldCostTMP = cost,
                    LevelTextTMP = levelText,
                    PressButtonSound = Sound.Of(SoundName.ButtonClick),
                    DisabledButtonSprite = Unaffordable,
                    UpgradeButtonSprite = Skins.Button(Theme.Green),
                    QuickUpgradeButtonSprite = Skins.Button(Theme.Amber),
                    UpgradeText = "LOC_PNL_GEAR_UPGRADE",
                    QuickUpgradeText = "LOC_PNL_GEAR_QUICK_UPGRADE",
                    MaxText = "LOC_PNL_GEAR_MAX",
                }
            );
        // This can be bound only now, because the handler belongs to the panel, and the panel is
        // created with this same button among its values.
        merge.OnClick.Bind(page.OnMergeGearButtonClick);
        merge.OnClick.Bind(ClickSound);
        return page;
    }

    public static SceneObject BuildIcon()
    {
        var frame = RarityFrame(out var icon, IconSize)
            .Named("GearIcon")
            .Holding(
                Picture(Skins.Card(Theme.Bright.Darker(0.2f), 20)).Fill(8, 8, 8, 14).As(out var rarity),
                Selection(Theme.Bright).Hidden().As(out var selection)
            )
            .WithRedDot(out var dot)
            .Tappable(out var button);
        // Holding appended the mark after the gear's picture, which it would cover; as first
        // sibling it is drawn beneath.
        rarity.Transform.SetAsFirstSibling();
        button.OnClick.Bind(ClickSound);
        return frame
            .With(
                new UIGearIcon
                {
                    Button = button,
                    IconBgImage = frame,
                    SelectedFrameImage = selection,
                    IconImage = icon,
                    RarityMark = rarity,
                    RedDotForEquippable = dot,
                }
            )
            .Object;
    }

    /// <summary>
    /// Instance is read at the moment of the click, so the sound manager need not exist while the
    /// page is being built.
    /// </summary>
    private static void ClickSound() => SoundManager.Instance.PlaySfxButtonDefault();

    /// <summary>
    /// Even indices go left and odd ones right, and each pair starts a new row 256 lower (160 for
    /// the slot and 96 for the space). Index 3 stands at the right with y = -256. The space leaves
    /// room for the pill that hangs below each slot.
    /// </summary>
    private static UiRect BesideTheCar(UiRect slot, int index) =>
        slot.At(index % 2 == 0 ? Anchor.TopLeft : Anchor.TopRight, y: -(index / 2) * (SlotSize + 96));

    private static UiRect Slot(SlotType type, List<WeaponSlotView> views)
    {
        var empty = Stack(
                Icon("gear/rocket", 112).Greyscale().Tinted(Theme.Muted.WithAlpha(0.45f)),
                Picture(Skins.Frame(28, 4)).Tinted(Theme.Slate).Fill(4)
            )
            .Background(Skins.Card(Theme.Panel))
            .Fill();
        var figures = Pill(
                Icon(40).As(out var icon),
                Caption().As(out var name),
                Text().FontSize(Theme.CaptionSize).As(out var value),
                Text().FontSize(Theme.CaptionSize).Hidden().As(out var ammo)
            )
            .Padding(12, 0, 16, 0)
            .Gap(6)
            .MaxWidth(SlotSize + 56)
            .On(Anchor.Bottom, y: -30);
        // Gear icons are built at 144 while a slot is 160, so the holder is scaled by 160 / 144,
        // about 1.11, to make an icon fill it. It lies over the empty face and under the figures.
        var slot = Box(empty, Stack().Named("Holder").Fill().Scaled(SlotSize / IconSize).As(out var holder), figures)
            .Named($"{type}")
            .Size(SlotSize);
        var stat = slot.Object.Add(
            new UIGearStat
            {
                StatContainer = figures.Object,
                AmmoStatContainer = ammo.Object,
                StatName1TMP = name,
                StatValue1TMP = value,
                StatValue2TMP = ammo,
                StatIcon = icon,
                AttackIcon = IconsContent.Get("stats/attack"),
                HealIcon = IconsContent.Get("stats/health"),
                BoostIcon = IconsContent.Get("powerups/attack_boost"),
                SlotType = type,
            }
        );
        // The view ties together the holder, the face of the empty slot and the figures, so the
        // panel can change one slot without searching its children.
        views.Add(new WeaponSlotView(holder, empty.Object, stat));
        return slot;
    }
}
