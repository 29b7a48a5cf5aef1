/*
 * Builds the chapter milestone popup, with a fan of five banner slots above the rewards. The slots
 * are empty points added to the popup's body; the banners that go there come from the prefab that
 * Banner describes. PnlChapterMilestone receives the slots, the prefab and the other live pieces.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;
using static Velmora.Content.Rewards.RewardKit;

namespace Velmora.Content.Rewards;

internal static class MilestoneScreen
{
    /// <summary>From the top of the window to the middle of the banners.</summary>
    private const float BannerDepth = 256;

    public static SceneObject Build()
    {
        // The requirement text and the claim button lie in the same box and would overlap if both
        // were shown. The component gets a handle on each, so that one can give way to the other.
        var popup = Popup(
            "LOC_PNL_MILESTONE_TITLE",
            out var close,
            Box(Rays(Theme.Amber.WithAlpha(0.5f), 400)).Height(320),
            RewardWell(out var rewards),
            Box(
                    Text().Fill().As(out var requirement),
                    Button(out var claim, "LOC_QUEST_CLAIM", Theme.Green).Width(480).At(Anchor.Center)
                )
                .Height(Theme.ButtonHeight)
        );
        // Runs from left to right, and BannerPositions keeps that order, so index 2 is the
        // full-size middle. A banner 240 wide reaches 120 from the centre there; at 0.72 its
        // neighbour spans about 136 to 308, and at 0.5 the outer one spans 320 to 440, so they
        // don't touch.
        UiRect[] slots = [Slot(-380, 0.5f), Slot(-222, 0.72f), Slot(0, 1), Slot(222, 0.72f), Slot(380, 0.5f)];
        popup.Body.Holding(slots);
        return popup
            .With(
                new PnlChapterMilestone
                {
                    RequirementText = "LOC_PNL_MILESTONE_REQUIREMENT",
                    PanelParent = popup.Body.Object,
                    BannerPositions = [.. slots],
                    RewardContainerRT = rewards,
                    RequirementContainer = requirement.Object,
                    RequirementTMP = requirement,
                    ClaimButton = claim,
                    CloseButton = close,
                    RewardFramePrefab = RewardFramePrefab(),
                    WaveBannerPrefab = Prefab(Banner),
                    ButtonClickSound = Sound.Of(SoundName.ButtonClick),
                }
            )
            .Object;
    }

    /// <summary>
    /// A slot has no size, so a banner set on its top anchor is centred on the point itself. The
    /// depth is negated because y counts upwards.
    /// </summary>
    private static UiRect Slot(float x, float scale) =>
        Box().Named("Slot").Size(0).On(Anchor.Top, x, -BannerDepth).Scaled(scale);

    private static UIChapterWaveBanner Banner() =>
        Card(
                Color.Lerp(Theme.Blue, Theme.Panel, 0.35f),
                Icon("home/flag", 112),
                Paragraph().FontSize(Theme.CaptionSize).Height(72).As(out var world),
                Heading().As(out var wave)
            )
            .Named("Banner")
            .Padding(12, 16)
            .Gap(4)
            .Size(240, 288)
            .On(Anchor.Top)
            .Object.Add(
                new UIChapterWaveBanner
                {
                    WaveText = "LOC_PNL_MILESTONE_WAVE",
                    WorldTMP = world,
                    WaveTMP = wave,
                    SmallestTextSize = Theme.CaptionSize,
                    ShortWorldText = "LOC_PNL_MILESTONE_WORLD",
                }
            );
}
