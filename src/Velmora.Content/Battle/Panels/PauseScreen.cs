/*
 * Builds the pause popup, in which two tab headers choose between two bodies that fill the same
 * area above a shared row of buttons. The first body shows the world, five waves, three lessons
 * and a grid for the perks taken; the second holds the rows from OptionRows. Only the first starts
 * visible, matching the active look of its header. PnlPause receives both bodies, both toggles and
 * the two tab sprites, along with the card template for the perk grid, which must be available
 * when Build runs.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using Velmora.Content.Kit;
using Velmora.Content.Shared;
using Velmora.Content.Sounds;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Battle.Panels;

internal static class PauseScreen
{
    /// <summary>
    /// Sets the height of the headers and, through Body, where the content below them starts, so
    /// both change together.
    /// </summary>
    private const float TabHeight = 104;

    public static SceneObject Build()
    {
        // The list has to be real, since it is read once for the row and three more times for the
        // component. A lazy query would build new stops on each pass, and the component would
        // change labels that are not on screen. Index 2 means the same stop in all three lists
        // passed on.
        var waves = Enumerable.Range(0, 5).Select(_ => new WaveStop()).ToList();
        // The headers and the component share these two sprites, so a tab switched later looks
        // exactly like one that started in that state.
        var (activeTab, inactiveTab) = (Skins.Card(Theme.Amber), Skins.Card(Theme.Raised));

        // The panel restacks tabs, bodies and buttons, so they are pinned rather than laid out in order.
        var content = Box(
            Body(
                    Title().As(out var worldName),
                    Well(Row(waves.Select(wave => wave.Root)).Gap(40).Justify(Align.Center).Padding(0, 16)),
                    Lesson("stats/ammo", "LOC_PNL_PAUSE_HOW_FIRE"),
                    Lesson("stats/crit", "LOC_PNL_PAUSE_HOW_AIM"),
                    Lesson("stats/speed", "LOC_PNL_PAUSE_HOW_DODGE"),
                    Grid(0).Justify(Align.Center).As(out var perks)
                )
                .AsObject(out var stats),
            Body(OptionRows.Build()).Hidden().AsObject(out var settings),
            TabHeader(out var statsTab, "LOC_PNL_PAUSE_STATS", activeTab).At(Anchor.TopLeft),
            TabHeader(out var settingsTab, "LOC_PNL_PAUSE_SETTINGS", inactiveTab).At(Anchor.TopRight),
            Row(
                    Button(out var giveUp, "LOC_PNL_PAUSE_GIVE_UP", Theme.Red).Grow(),
                    Button(out var resume, "LOC_PNL_PAUSE_RESUME").Grow()
                )
                .Gap(24)
                .Dock(Anchor.Bottom)
                .AsObject(out var buttons)
        );

        // The fixed height gives the pinned children an area to measure against, as the bodies
        // fill it and the buttons dock to its bottom.
        return Box(Popup("LOC_PNL_PAUSE_TITLE", content.Height(1320)))
            .With(
                new PnlPause
                {
                    HomeButton = giveUp,
                    ResumeButton = resume,
                    BottomButtonGroup = buttons,
                    ButtonClickSound = Sound.Of(SoundName.ButtonClick),
                    StatsToggle = statsTab,
                    SettingsToggle = settingsTab,
                    StatsTabImage = statsTab.Require<Image>(),
                    SettingsTabImage = settingsTab.Require<Image>(),
                    ActiveTabSprite = activeTab,
                    InactiveTabSprite = inactiveTab,
                    StatsPanelObject = stats,
                    SettingsPanelObject = settings,
                    WorldNameTMP = worldName,
                    WaveNumberTMPs = waves.ConvertAll(wave => wave.Number),
                    WaveNumberTicks = waves.ConvertAll(wave => wave.Tick),
                    CurrentWaveObjects = waves.ConvertAll(wave => wave.Marker),
                    PerkContainerRT = perks,
                    PerkDisplayFramePrefab = BattleCards.Template<UIPerkDisplayFrame>(),
                }
            )
            .Object;
    }

    /// <summary>
    /// Keeps the rows clear of the headers and the buttons: 104 + 32 = 136 units at the top, and
    /// the button height plus 32 at the bottom. Because params is on a sequence, callers can list
    /// widgets or pass one ready sequence.
    /// </summary>
    private static UiRect Body(params IEnumerable<Component> rows) =>
        Column(rows).Gap(24).Fill(top: TabHeight + 32, bottom: Theme.ButtonHeight + 32);

    /// <summary>
    /// The toggle's own transition is off, so it leaves the header's image alone and the look
    /// depends only on the tab sprite.
    /// </summary>
    private static UiRect TabHeader(out Toggle toggle, string text, Sprite look) =>
        Stack(Heading(text))
            .Background(look)
            .Blocking()
            .Size(420, TabHeight)
            .With(toggle = new Toggle { Transition = ControlTransition.None });

    /// <summary>
    /// Every lesson grows, so the three share the height that the other rows of the body leave
    /// over.
    /// </summary>
    private static UiRect Lesson(string icon, string text) =>
        Row(Icon(icon, 128), Text(text).FontSize(Theme.HeadingSize).Left().Grow())
            .Grow()
            .Gap(24)
            .Background(Skins.Card(Theme.Raised))
            .Padding(Theme.Margin, 24);

    /// <summary>One wave of the row: passed, running or still to come.</summary>
    private sealed class WaveStop
    {
        public readonly UiRect Root;
        public readonly Label Number;
        public readonly SceneObject Tick;
        public readonly SceneObject Marker;

        /// <summary>
        /// The marker reaches 8 units past the tile on every side, 128 against 112, so it shows as
        /// a rim even around the tick. Marker and tick both start visible here; it is for the
        /// component to switch them for each wave.
        /// </summary>
        public WaveStop() =>
            Root = Stack(
                    Picture(Skins.Card(Theme.Amber, 64)).Fill(-8).Animated(Motions.Pulse()).AsObject(out Marker),
                    Stack(Icon("ui/check", 72)).Background(Skins.Card(Theme.Green, 56)).AsObject(out Tick),
                    Title().As(out Number)
                )
                .Background(Skins.Card(Theme.Raised, 56))
                .Size(112);
    }
}
