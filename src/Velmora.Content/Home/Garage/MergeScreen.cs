/*
 * Builds the screen on which gear is merged, with the result and its ingredients on a card above
 * and a filterable grid of gear below. Build lays out the page and passes the parts that change to
 * a PnlMergeGear component. The grid starts with no icons: the panel receives a template made once
 * from BuildIcon, and holders into which chosen gear can be put. Several widgets share one place
 * on purpose, and the panel holds references to them so that it can switch between them.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Icons;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Home.Garage.GarageParts;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Garage;

internal static class MergeScreen
{
    private const int Columns = 5;
    private const float IconSize = 176;
    private const float ResultSize = 256;
    /// <summary>
    /// Serves both as the width of a plus sign and as the gap between the two sacrifice holders;
    /// the two must be equal for the holders to lie on their sockets.
    /// </summary>
    private const float SocketGap = 80;

    public static SceneObject Build()
    {
        // Both holders sit under one object so that they can be shown or hidden together. Anchored
        // to the right of the ingredients, they span 176 + 80 + 176 = 432, exactly the width of
        // the last two sockets with the plus between them.
        var sacrifices = Row(Holder(out var first), Holder(out var second)).Gap(SocketGap).At(Anchor.Right);
        // The row's own gap must stay 0, as the plus signs already provide the spacing: three
        // sockets and two signs make 688, and the second socket starts at 256, where the anchored
        // holders start too.
        var ingredients = Row(Socket().Holding(Holder(out var main)), Plus(), Socket(), Plus(), Socket(), sacrifices)
            .Gap(0)
            .AlignSelf(Align.Center);
        // The frame has the same size as the well and comes last, so while it is shown it hides
        // the merge symbol. The rays are 560 wide, far beyond this box, and are cut off by the
        // clipped card that holds it.
        var result = Box(
                Rays(Theme.Bright.WithAlpha(0.4f), 560),
                Stack(Icon("home/merge", 160).Tinted(Color.White.WithAlpha(0.5f))).Background(Skins.Well(44)).Fill(),
                RarityFrame(out var resultIcon, ResultSize).At(Anchor.Center).As(out var resultFrame)
            )
            .Size(ResultSize)
            .AlignSelf(Align.Center);

        // The fixed height keeps the arrow and the sockets below from moving when the texts
        // change. The hint fills the same area instead of taking a line of its own, so it is meant
        // to be seen while the other texts are blank.
        var outcome = Column(
                Heading().Tinted(Theme.Amber).As(out var name),
                Row(Icon(48).As(out var ball), Text().FontSize(36).As(out var bonusHeading))
                    .Gap(8)
                    .Justify(Align.Center),
                Text().FontSize(Theme.CaptionSize).As(out var bonus),
                Paragraph("LOC_PNL_MERGEGEAR_CHOOSE").Outlined().Fill(64, 0, 64, 0).AsObject(out var hint)
            )
            .Gap(4)
            .Justify(Align.Center)
            .Height(168);

        // Starts hidden and goes last into the grid's stack, so that once opened it lies over the
        // icons.
        var filters = FilterMenu(out var filterButtons).At(Anchor.TopRight, -8, 8).Hidden();
        return Page(
                "LOC_PNL_MERGEGEAR_TITLE",
                out var close,
                Card(
                        Color.Lerp(Theme.Raised, Theme.Purple, 0.4f),
                        result,
                        outcome,
                        Icon("ui/arrow_up").AlignSelf(Align.Center).Animated(Motions.Bob()),
                        ingredients
                    )
                    .Padding(24, 48, 24, 40)
                    .Clipped(),
                Row(
                    Heading("LOC_PNL_MERGEGEAR_YOUR_GEAR"),
                    Spacer(),
                    Button(
                            out var expand,
                            Theme.Slate,
                            Icon(56).As(out var filterIcon),
                            Text("LOC_PNL_MERGEGEAR_FILTER").Outlined()
                        )
                        .MinSize()
                        .Height(Theme.TapSize)
                ),
                Stack(
                        EmptyCells(Columns, rows: 3, IconSize).Dock(Anchor.Top, 8, sides: 24),
                        ScrollGrid(out var grid, Columns).As(out var scroll),
                        filters
                    )
                    .Background(Skins.Card(Theme.Panel))
                    .Padding(24, 8)
                    .Grow(),
                Stack(
                        Caption("LOC_PNL_MERGEGEAR_NEED_THREE"),
                        Button(out var quick, "LOC_PNL_MERGEGEAR_QUICK").Named("QuickMergeButton"),
                        Button(out var merge, "LOC_PNL_GEAR_MERGE", Theme.Green).Named("MergeButton")
                    )
                    .Size(600, 136)
                    .AlignSelf(Align.Center)
            )
            .With(
                new PnlMergeGear
                {
                    GearScrollRect = scroll,
                    ChooseGearTextObject = hint,
                    GearMergeIconPrefab = Template.Build(BuildIcon).Require<UIGearMergeIcon>(),
                    GearDisplayRT = grid,
                    MergeOutcomeBackground = resultFrame,
                    MergeOutcomeIcon = resultIcon,
                    MainMergeRT = main,
                    SacrificesObject = sacrifices.Object,
                    FirstSacrificeRT = first,
                    SecondSacrificeRT = second,
                    OutcomeNameText = name,
                    UnlockBonusText = bonusHeading,
                    GearBonusText = bonus,
                    RarityBallImage = ball,
                    MergeButton = merge,
                    QuickMergeButton = quick,
                    ExpandFilterButton = expand,
                    CurrentFilterIcon = filterIcon,
                    GearFilterParent = filters.Object,
                    FilterButtons = filterButtons,
                    CloseButton = close,
                    RareBallSprite = IconsContent.Get("gear/ball_rare"),
                    EpicBallSprite = IconsContent.Get("gear/ball_epic"),
                    LegendaryBallSprite = IconsContent.Get("gear/ball_legendary"),
                    PressButtonSound = Sound.Of(SoundName.ButtonClick),
                }
            )
            .Object;
    }

    private static UiRect Socket() => Stack().Named("Socket").Background(Skins.Well(28)).Size(IconSize);

    /// <summary>
    /// The assignment is itself the value returned, so the out parameter and the widget placed in
    /// the layout are the same object. Unlike a socket it has no background, so an empty holder
    /// shows nothing.
    /// </summary>
    private static UiRect Holder(out UiRect holder) => holder = Stack().Named("Holder").Size(IconSize);

    private static UiRect Plus() => Stack(Icon("ui/plus", 48)).Width(SocketGap);

    /// <summary>
    /// Makes one button for each gear type, with NONE first, and pairs it with its type so that the
    /// panel can tell which filter was tapped. Blocking keeps taps on the menu from reaching the
    /// grid behind it.
    /// </summary>
    private static UiRect FilterMenu(out List<PnlMergeGear.FilterButton> buttons)
    {
        (GearType Type, string Text)[] filters =
        [
            (GearType.NONE, "LOC_GEAR_TYPE_NONE"),
            (GearType.WEAPON, "LOC_GEAR_TYPE_WEAPON"),
            (GearType.ENGINE, "LOC_GEAR_TYPE_ENGINE"),
            (GearType.COATING, "LOC_GEAR_TYPE_COATING"),
            (GearType.BUMPER, "LOC_GEAR_TYPE_BUMPER"),
            (GearType.WHEELS, "LOC_GEAR_TYPE_WHEELS"),
            (GearType.ARMOR, "LOC_GEAR_TYPE_ARMOR"),
            (GearType.CHASSIS, "LOC_GEAR_TYPE_CHASSIS"),
        ];
        // The spread runs the query once and stores its buttons. Card must take them from this
        // list: walking the query again would create a second set, and the buttons on screen would
        // not be those the panel knows.
        buttons =
        [
            .. filters.Select(filter => new PnlMergeGear.FilterButton(
                filter.Type,
                Button(out _, Theme.Slate, Text(filter.Text).Outlined()).MinSize().Height(Theme.TapSize)
            )),
        ];
        return Card(buttons.Select(filter => filter.Button)).Gap(12).Width(360).Blocking();
    }

    /// <summary>
    /// The order of the children matters: the dark veil covers the picture, the type, the equipped
    /// badge and the arrow, while the tick comes after it and stays bright on gear that is greyed
    /// out.
    /// </summary>
    private static SceneObject BuildIcon() =>
        RarityFrame(out var icon, IconSize)
            .As(out var frame)
            .Holding(
                Icon(44).At(Anchor.TopLeft, 6, -6).As(out var type),
                Badge("LOC_PNL_MERGEGEAR_EQUIPPED", Theme.Teal)
                    .Padding(18, 4)
                    .At(Anchor.Bottom, y: -4)
                    .AsObject(out var equipped),
                Stack(Icon("ui/arrow_up", 36))
                    .Background(Skins.Card(Theme.Green, 26))
                    .Size(52)
                    .On(Anchor.TopRight, -18, -18)
                    .Animated(Motions.Pulse(to: 1.12f))
                    .AsObject(out var mergeable),
                Picture(Skins.Rounded(30)).Tinted(Theme.Ink.WithAlpha(0.72f)).Fill().AsObject(out var grey),
                ClaimedOverlay().AsObject(out var tick)
            )
            .Tappable(out var button)
            .With(
                new UIGearMergeIcon
                {
                    Button = button,
                    IconBgImage = frame,
                    IconImage = icon,
                    GearTypeIcon = type,
                    GrayedOutObject = grey,
                    SelectedTickUIObject = tick,
                    EquippedUIObject = equipped,
                    MergeableIndicatorObject = mergeable,
                    ButtonClickSound = Sound.Of(SoundName.ButtonClick),
                }
            )
            .Object;
}
