/*
 * Builds the home scene's battle page and wires it to PnlHome. Build lays the page out through
 * HomePage.Build, and the widgets to be driven later come out of that call as out variables. With
 * then puts them into a new PnlHome, so it has to come after the layout. Each helper makes one
 * piece, and Feature keeps the tree of a reward entry together with the parts that PnlHome needs.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Rewards;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home;

/// <summary>From the top: the world's name, the reward features at the sides, the car, the wave track and the play button.</summary>
internal static class BattlePage
{
    /// <summary>
    /// Measured down from the top edge, hence the minus sign where it is used. The side columns and
    /// the pass entry share it, so their tops stay level.
    /// </summary>
    private const float FeaturesTop = 264;

    /// <summary>How far the guide quest card stands above the foot of the page.</summary>
    public const float GuideCardBottom = 496;

    /// <summary>
    /// The play button stands 64 above the foot and is 168 high, so it ends at 232, just under the
    /// wave track that starts at 256. Moving or resizing either means checking the other.
    /// </summary>
    public static UiRect Build()
    {
        // ToList matters: the same stops are laid out by WaveTrack.Build and handed to PnlHome. A
        // lazy sequence would call WaveTrack.Stop again on each pass, and PnlHome would then hold
        // stops that are not on the page.
        var waves = Enumerable.Range(0, PnlHome.WavesPerGroup).Select(WaveTrack.Stop).ToList();
        // Each feature is 164 high and a column leaves 24 between its two, so the lower one starts
        // 264 + 164 + 24 = 452 below the top.
        var quests = new Feature("Quest", "home/quests", "LOC_PNL_HOME_QUESTS");
        var idle = new Feature("IdleRewards", "home/idle", "LOC_PNL_HOME_IDLE");
        var firstWeek = new Feature("First7DayRewards", "home/first_week", "LOC_PNL_HOME_FIRST_WEEK");
        var challenge = new Feature("First7DayChallenge", "home/challenge", "LOC_PNL_HOME_CHALLENGE");

        return HomePage
            .Build(
                nameof(PnlHome),
                out var animator,
                Shade(),
                WorldTitle(out var worldNumber, out var worldName).Dock(Anchor.Top, 32, sides: 152),
                IconButton(out var previous, "ui/arrow_left", Theme.Teal)
                    .Named("PreviousWorldButton")
                    .At(Anchor.TopLeft, Theme.Margin, -96),
                IconButton(out var next, "ui/arrow_right", Theme.Teal)
                    .Named("NextWorldButton")
                    .At(Anchor.TopRight, -Theme.Margin, -96),
                Column(quests.Root, idle.Root).Gap(24).At(Anchor.TopLeft, 24, -FeaturesTop),
                Column(firstWeek.Root, challenge.Root).Gap(24).At(Anchor.TopRight, -24, -FeaturesTop),
                PassEntry.Build().At(Anchor.Top, y: -FeaturesTop).As(out var pass),
                GuideCard.Build().At(Anchor.BottomLeft, Theme.Margin, GuideCardBottom).As(out var guide),
                WaveTrack.Build(waves).Dock(Anchor.Bottom, 256, sides: 40),
                PlayButton(out var play, out var playText, out var hand).At(Anchor.Bottom, y: 64)
            )
            .With(
                new PnlHome
                {
                    StartText = "LOC_PNL_HOME_START",
                    ClaimText = "LOC_PNL_HOME_CLAIM",
                    Animator = animator,
                    PlayButton = play,
                    PlayButtonTMP = playText,
                    ButtonGameHandPointer = hand,
                    QuestButton = quests.Button,
                    QuestButtonRedDot = quests.RedDot,
                    IdleRewardsButton = idle.Button,
                    IdleRewardsRedDot = idle.RedDot,
                    First7DayRewardsButton = firstWeek.Button,
                    First7DayRewardsRedDot = firstWeek.RedDot,
                    First7DayChallengeButton = challenge.Button,
                    First7DayChallengeRedDot = challenge.RedDot,
                    GuideQuestFrame = guide,
                    BattlepassAccessFrame = pass,
                    PreviousWorldButton = previous,
                    NextWorldButton = next,
                    UIChapterMilestoneFrames = waves,
                    CurrentWorldTMP = worldName,
                    CurrentWorldNumberTMP = worldNumber,
                    ButtonClickSound = Sound.Of(SoundName.ButtonClick),
                }
            );
    }

    /// <summary>Darkens the sky and the near ground, so that the controls stand out on every world.</summary>
    private static UiRect Shade() =>
        Box(
                Picture(Skins.Fade)
                    .Tinted(Theme.Ink.WithAlpha(0.6f))
                    .Size(1080, 520)
                    .On(Anchor.Top, y: -260)
                    .Rotated(180),
                Picture(Skins.Fade).Tinted(Theme.Ink.WithAlpha(0.9f)).Height(800).Dock(Anchor.Bottom)
            )
            .Named("Shade")
            .Fill();

    /// <summary>
    /// Both labels are made without a text; PnlHome gets them as the world's number and name.
    /// </summary>
    private static UiRect WorldTitle(out Label number, out Label name) =>
        Column(
                Pill(Text("LOC_PNL_HOME_WORLD").Tinted(Theme.Amber), Text().Tinted(Theme.Amber).As(out number))
                    .Gap(12)
                    .Padding(32, 4),
                Title().FontSize(92).Height(112).As(out name)
            )
            .Named("WorldTitle")
            .Gap(0);

    /// <summary>
    /// The glow comes first so that it lies behind the button, and at 880 by 320 it spreads beyond
    /// the 560 by 168 box. The caption has no text yet: PnlHome gets the label together with the
    /// keys for start and claim.
    /// </summary>
    private static UiRect PlayButton(out Button button, out Label text, out SceneObject hand) =>
        Box(
                Glow(Theme.Amber.WithAlpha(0.5f), 0).Size(880, 320).Animated(Motions.Pulse(to: 1.15f, seconds: 2)),
                Button(out button, Theme.Amber, Title().FontSize(88).As(out text)).Named("PlayButton").Fill(),
                Icon("tutorial/hand", 144)
                    .On(Anchor.Right, -48, -56)
                    .Rotated(25)
                    .Animated(Motions.Bob(height: -20, seconds: 0.7f))
                    .AsObject(out hand)
            )
            .Named("Play")
            .Size(560, 168);

    /// <summary>The entry to a reward feature: an icon on a round plate, above its name.</summary>
    private sealed class Feature
    {
        public readonly UiRect Root;
        public readonly Button Button;
        public readonly SceneObject RedDot;

        /// <summary>
        /// The out arguments fill the readonly fields, which C# allows only during construction, so
        /// the tree has to be built here. Only the plate is tappable; the caption lies outside it.
        /// </summary>
        public Feature(string name, string icon, string text) =>
            Root = Box(
                    Box(Picture(Skins.Card(Theme.Panel, 36)).Fill(), Icon(icon, 112).At(Anchor.Center, y: 8))
                        .Named($"{name}Button")
                        .Size(136)
                        .At(Anchor.Top)
                        .Tappable(out Button)
                        .WithRedDot(out RedDot),
                    Text(text).FontSize(Theme.CaptionSize).Outlined().Dock(Anchor.Bottom)
                )
                .Named(name)
                .Size(168, 164);
    }
}
