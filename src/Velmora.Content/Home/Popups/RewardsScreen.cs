using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Rewards;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Popups;

internal static class RewardsScreen
{
    /// <summary>
    /// The popup stands on this line and grows upwards, so that its OK button stays above the battle page's guide
    /// quest card, whose next quest shows there as soon as a claimed one pays.
    /// </summary>
    private const float BodyBottom = Footer.Height + BattlePage.GuideCardBottom + GuideCard.Height + 40;

    public static SceneObject Build()
    {
        var body = Column(
                Box(Glow(Theme.Amber.WithAlpha(0.5f), 900), Rays(Theme.Amber.WithAlpha(0.55f), 1100))
                    .On(Anchor.Top, y: -64),
                Column(
                        Picture(Skins.Card(Theme.Panel)).Fill(-64, 0, -64, 0),
                        Ribbon(Title("LOC_PNL_REWARDS_TITLE"), Theme.Amber).On(Anchor.Top, y: -8),
                        Grid(5).Justify(Align.Center).Gap(24).As(out var frames)
                    )
                    .Padding(64, 112, 64, 72),
                // The skip hint stands where the OK button will, clear of the page's tabs below the popup.
                Box(
                        Button(out var ok, "LOC_PNL_REWARDS_OK", Theme.Green)
                            .Named("OkButton")
                            .Width(440)
                            .At(Anchor.Center),
                        SkipHint().At(Anchor.Center).AsObject(out var hint)
                    )
                    .Height(Theme.ButtonHeight)
            )
            .Named("Body")
            .Gap(56)
            .Dock(Anchor.Bottom, BodyBottom)
            .Animated(Motions.PopIn(from: 0.8f, seconds: 0.2f));

        return Box(Backdrop(out _), body, TapArea(out var skip).Named("Skip"))
            .With(
                new PnlRewards
                {
                    PanelParent = body.Object,
                    RewardFramePrefab = RewardFramePrefab(168),
                    RewardContainerRT = frames,
                    OkButton = ok,
                    SkipAnimationButton = skip,
                    SkipHint = hint,
                    OkButtonSound = Sound.Of(SoundName.Coin),
                    PanelAppearSound = Sound.Of(SoundName.Claim),
                }
            )
            .Object;
    }

    /// <summary>A tap anywhere skips the reveal; the hint stands near the foot of the screen.</summary>
    public static Button SkipArea(out Button button) =>
        TapArea(out button).Named("Skip").Holding(SkipHint().At(Anchor.Bottom, y: 184));

    private static UiRect SkipHint() => Pill(Text("LOC_PNL_REWARDS_SKIP").Tinted(Theme.Muted));
}
