using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Popups;

internal static class RewardsScreen
{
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
                Box(
                        Button(out var ok, "LOC_PNL_REWARDS_OK", Theme.Green)
                            .Named("OkButton")
                            .Width(440)
                            .At(Anchor.Center)
                    )
                    .Height(Theme.ButtonHeight)
            )
            .Named("Body")
            .Gap(56)
            .Dock(Anchor.Center)
            .Animated(Motions.PopIn(from: 0.8f, seconds: 0.2f));

        return Box(Backdrop(out _), body, SkipArea(out var skip))
            .With(
                new PnlRewards
                {
                    PanelParent = body.Object,
                    RewardFramePrefab = RewardFramePrefab(168),
                    RewardContainerRT = frames,
                    OkButton = ok,
                    SkipAnimationButton = skip,
                    OkButtonSound = Sound.Of(SoundName.Coin),
                    PanelAppearSound = Sound.Of(SoundName.Claim),
                }
            )
            .Object;
    }

    public static Button SkipArea(out Button button) =>
        TapArea(out button)
            .Named("Skip")
            .Holding(Pill(Text("LOC_PNL_REWARDS_SKIP").Tinted(Theme.Muted)).At(Anchor.Bottom, y: 184));
}
