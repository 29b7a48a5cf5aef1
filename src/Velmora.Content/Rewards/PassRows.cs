/*
 * Builds the parts of the battle pass: its head, and the start, level, end and repeat rows that
 * PassScreen turns into templates for its list. The line of levels is drawn in pieces, one per
 * row, which join up as long as the list leaves no gap between rows. Start and Level take a flag
 * for the paid track, while End and Repeat serve both kinds of pass. LevelBadge, ScoreBar and
 * PaidColor are also used by PassEntry.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;
using static Velmora.Content.Rewards.RewardKit;

namespace Velmora.Content.Rewards;

/// <summary>The battle pass's head and its list: free rewards on the left, paid ones on the right, the line of levels between.</summary>
internal static class PassRows
{
    /// <summary>
    /// The line runs through the full 216, but the tracks are 16 shorter. That leaves 200 for a
    /// track and a gap of 16 between the tracks of neighbouring rows, without breaking the line.
    /// </summary>
    private const float RowHeight = 216;
    /// <summary>
    /// Shared by the tracks, their shades and the names in the start row, which keeps each column
    /// aligned from top to bottom.
    /// </summary>
    private const float TrackWidth = 404;
    private const float LineWidth = 24;

    /// <summary>
    /// Purple moved 40% of the way to the panel colour. It is worked out once, when the class is
    /// first initialized.
    /// </summary>
    public static Color PaidColor { get; } = Color.Lerp(Theme.Purple, Theme.Panel, 0.4f);

    /// <summary>
    /// The text is about half as high as the badge but not below the caption size: a badge of 104
    /// asks for about 54, one of 60 for about 31. The corner radius is 2 short of half the size, so
    /// the badge is nearly a circle.
    /// </summary>
    public static UiRect LevelBadge(out Label level, float size) =>
        Stack(Text().FontSize(float.Max(Theme.CaptionSize, size * 0.52f)).Outlined().As(out level))
            .Named("Level")
            .Background(Skins.Card(Theme.Amber, size / 2 - 2))
            .Size(size);

    /// <summary>
    /// The "maxed" label fills the same area as the score and starts hidden, so showing it calls
    /// for clearing or hiding the score.
    /// </summary>
    public static UiRect ScoreBar(out Slider bar, out Label score, out Label maxed) =>
        CountedBar(out bar, out score, Theme.Amber)
            .Holding(
                Text("LOC_PNL_BATTLEPASS_MAX_LEVEL")
                    .FontSize(Theme.CaptionSize)
                    .Outlined()
                    .Fill()
                    .Hidden()
                    .As(out maxed)
            );

    public static UIBattlepassInfoFrame Info() =>
        Row(
                LevelBadge(out var level, 104),
                Column(
                        Row(Icon("items/pass_score", 64), ScoreBar(out var bar, out var score, out var maxed).Grow())
                            .Gap(8),
                        Caption().As(out var countdown)
                    )
                    .Gap(0)
                    .Grow(),
                Icon("ui/arrow_right", 48),
                RewardFrame(112).As(out var reward)
            )
            .Named("Info")
            .Background(Skins.Card(PaidColor))
            .Padding(24, 0)
            .Height(152)
            .Object.Add(
                new UIBattlepassInfoFrame
                {
                    EndsInText = "LOC_QUEST_ENDS_IN",
                    Slider = bar,
                    RewardFrame = reward,
                    CurrentLevelTMP = level,
                    CurrentExpTMP = score,
                    MaxLevelReachedTMP = maxed,
                    CountdownTMP = countdown,
                }
            );

    /// <summary>
    /// Returns a bare object, as this row has no component to fill it. The amber line covers the
    /// lower half, 56 of 112, and meets the first level's line. Without a paid track the paid
    /// heading is still built, but switched off.
    /// </summary>
    public static SceneObject Start(bool hasPaidTrack) =>
        Box(
                Line(Theme.Amber).Height(56).At(Anchor.Bottom),
                Icon("home/flag", 80).At(Anchor.Center, 20, 12),
                TrackName(Theme.Blue, Heading("LOC_PNL_BATTLEPASS_FREE")).At(Anchor.Left),
                TrackName(Theme.Purple, Icon("home/pass", 72), Heading("LOC_PNL_BATTLEPASS_PAID"))
                    .At(Anchor.Right)
                    .Do(name => name.SetActive(hasPaidTrack))
            )
            .Named("Start")
            .Height(112)
            .Object;

    /// <summary>
    /// Without a paid track the right side is left out altogether and PaidContainer is null, so
    /// code that fills the rewards has to allow for that.
    /// </summary>
    public static UIBattlepassLevelFrame Level(bool hasPaidTrack)
    {
        var free = Track(Theme.Raised).At(Anchor.Left);
        var paid = hasPaidTrack ? Track(PaidColor).At(Anchor.Right) : null;
        // Keeps a null out of the children: the list has one track or two, and is spread into the
        // row below.
        UiRect[] tracks = paid is null ? [free] : [free, paid];
        // One shade per track, of the same size and place, instead of one sheet over the row. The
        // line between the tracks therefore stays at full brightness on a locked level.
        var locked = Box([
                Shade(TrackWidth, RowHeight - 16, 28).At(Anchor.Left),
                .. hasPaidTrack ? [Shade(TrackWidth, RowHeight - 16, 28).At(Anchor.Right)] : Array.Empty<Image>(),
            ])
            .Named("Locked")
            .Fill();
        // The slate background takes the place of the amber one that LevelBadge sets. Its radius
        // of 42 follows the same rule, 88 / 2 - 2, so the two numbers must change together.
        var badge = LevelBadge(out var level, 88).At(Anchor.Center).Background(Skins.Card(Theme.Slate, 42));
        // The upper half of the line and a disc behind the badge form one object, handed over as
        // TopBar. The disc is 108 wide and the badge 88, so a ring of about 10 shows around it.
        var reached = Box(
                Line(Theme.Amber).Height(RowHeight / 2).At(Anchor.Top),
                Picture(Skins.Circle).Tinted(Theme.Amber).Size(108).At(Anchor.Center, y: -2)
            )
            .Fill();
        // Later children cover earlier ones: the dark line lies at the bottom, the amber halves
        // hide it when shown, and the badge stays above the shades. With separate halves a row can
        // be lit down to its badge and dark below it. The buy button is centred on the top edge
        // and so reaches into the row above.
        return Box([
                Line(Theme.Ink.Darker(0.35f)).Height(RowHeight).At(Anchor.Center),
                Line(Theme.Amber).Height(RowHeight / 2).At(Anchor.Bottom).AsObject(out var bottomBar),
                reached,
                .. tracks,
                locked,
                badge,
                Button(out var buy, Theme.Green, Icon(48).As(out var costIcon), Text().Outlined().As(out var cost))
                    .Named("BuyLevel")
                    .Padding(8, 6, 8, 6 + Skins.Lip)
                    .Gap(4)
                    .MinSize()
                    .Size(176, Theme.TapSize)
                    .On(Anchor.Top),
            ])
            .Named("Level")
            .Height(RowHeight)
            .Object.Add(
                new UIBattlepassLevelFrame
                {
                    TopBar = reached.Object,
                    BottomBar = bottomBar,
                    LevelTMP = level,
                    FreeContainer = free,
                    PaidContainer = paid,
                    BuyLevelContainer = buy.Object,
                    BuyLevelButton = buy,
                    BuyLevelCostTMP = cost,
                    BuyLevelCostResourceImage = costIcon,
                    LockedOverlay = locked.Object,
                    RewardClaimButtonPrefab = Prefab(() => ClaimTile(152)),
                    ButtonClickSfx = Sound.Of(SoundName.ButtonClick),
                }
            );

        static Image Shade(float width, float height, float radius) =>
            Picture(Skins.Rounded(radius)).Tinted(Theme.Ink.WithAlpha(0.4f)).Size(width, height);
    }

    /// <summary>
    /// The dark line is always there and the amber one of the same size covers it. The component
    /// gets just the amber one, so hiding it reveals the dark line.
    /// </summary>
    public static UIBattlepassEndFrame End() =>
        Box(
                Line(Theme.Ink.Darker(0.35f)).Height(64).At(Anchor.Top),
                Line(Theme.Amber).Height(64).At(Anchor.Top).AsObject(out var topBar),
                Pill(Icon("tabs/battle", 72), Heading("LOC_PNL_BATTLEPASS_END")).Padding(32, 12).At(Anchor.Bottom)
            )
            .Named("End")
            .Height(152)
            .Object.Add(new UIBattlepassEndFrame { TopBar = topBar });

    public static UIBattlepassRepeatRewardsFrame Repeat()
    {
        // A local, because the component needs the chest's object as well as its button, dot and
        // count.
        var chest = Box(
                Icon("chests/gold_closed", 152).At(Anchor.Center),
                CornerCount().FontSize(Theme.HeadingSize).As(out var count)
            )
            .Named("Reward")
            .Size(168)
            .Tappable(out var button)
            .WithRedDot(out var redDot);
        // Uses CountedBar directly and not ScoreBar, so this row has no label for a highest level.
        return Row(
                LevelBadge(out var level, 104),
                Column(
                        Heading("LOC_PNL_BATTLEPASS_REPEAT").Left().Tinted(Theme.Amber),
                        Text("LOC_PNL_BATTLEPASS_REPEAT_INFO").FontSize(Theme.CaptionSize).Left(),
                        CountedBar(out var bar, out var score, Theme.Amber)
                    )
                    .Gap(8)
                    .Grow(),
                chest
            )
            .Named("Repeat")
            .Background(Skins.Card(Theme.Raised))
            .Padding(32, 0)
            .Gap(24)
            .Height(232)
            .Object.Add(
                new UIBattlepassRepeatRewardsFrame
                {
                    Slider = bar,
                    CurrentLevelTMP = level,
                    CurrentExpTMP = score,
                    RewardFrame = chest.Object,
                    RewardFrameButton = button,
                    RewardFrameRedDot = redDot,
                    RewardFrameCountTMP = count,
                }
            );
    }

    /// <summary>
    /// Sets the width but no height, so each caller has to give one, such as RowHeight / 2 = 108
    /// for half a level.
    /// </summary>
    private static Image Line(Color color) => Picture(null).Named("Line").Tinted(color).Width(LineWidth);

    /// <summary>
    /// Starts empty; reward tiles are put in at run time through the level frame's containers. Two
    /// tiles of 152 with the gap of 24 take 328 of the 404, while three would need 504.
    /// </summary>
    private static UiRect Track(Color color) =>
        Row()
            .Named("Track")
            .Background(Skins.Card(color))
            .Justify(Align.Center)
            .Gap(24)
            .Size(TrackWidth, RowHeight - 16);

    private static UiRect TrackName(Color color, params Component[] content) =>
        Row(content).Background(Skins.Card(color)).Justify(Align.Center).Size(TrackWidth, Theme.TapSize);
}
