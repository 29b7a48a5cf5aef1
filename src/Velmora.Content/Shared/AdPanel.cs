/*
 * Builds the ad popup as two windows in one full-size box: a simulated ad with a billboard and a
 * countdown, and a device window with a line of waiting text. Both are built every time and the
 * device window starts hidden. PnlFakeAd receives both containers with their labels and buttons,
 * so it can work either window without searching for its parts.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Shared;

internal static class AdPanel
{
    public static SceneObject Build()
    {
        // The ready sign and the countdown text share one stack of fixed height, so showing one in
        // place of the other does not move the button below. The sign starts hidden.
        var countdown = Stack(
                Pill(Icon("ui/check", 56), Heading("LOC_PNL_FAKE_AD_READY").Tinted(Theme.Green))
                    .Height(Theme.TapSize)
                    .Named("Ready")
                    .Hidden()
                    .AsObject(out var ready),
                Heading().As(out var countdownText)
            )
            .Height(Theme.TapSize);
        var simulated = Popup(
            "LOC_PNL_FAKE_AD_TITLE",
            Billboard(),
            countdown,
            Button(out var close, Theme.Slate, Heading().As(out var skipText))
        );
        // Its close button starts hidden, so this window offers no way out until the button is
        // shown.
        var device = Popup(
            "LOC_PNL_FAKE_AD_TITLE",
            Icon("home/ad", 200),
            Paragraph().As(out var pleaseWait),
            Button(out var deviceClose, "LOC_PNL_FAKE_AD_CLOSE", Theme.Slate).Hidden()
        );

        return Box(simulated, device.Hidden())
            .Named("Ad")
            .Fill()
            .With(
                new PnlFakeAd
                {
                    EditorContainer = simulated.Object,
                    CountdownText = countdownText,
                    RewardEarnedSign = ready,
                    CloseButton = close,
                    SkipText = skipText,
                    DeviceContainer = device.Object,
                    PleaseWaitText = pleaseWait,
                    DeviceCloseButton = deviceClose,
                    NoAdAvailableText = "LOC_PNL_FAKE_AD_NO_AD_ERROR",
                }
            )
            .Object;
    }

    /// <summary>There is no ad network, so the wasteland's own trade advertises.</summary>
    private static UiRect Billboard() =>
        Card(
                Color.Hex("#D9622B"),
                Title("LOC_PNL_FAKE_AD_BRAND").FontSize(80),
                Box(
                        Rays(Theme.Amber, 640),
                        Glow(Color.Hex("#FFE9A0"), 520),
                        Icon("items/fuel", 340).At(Anchor.Center).Rotated(-8).Animated(Motions.Bob(height: 20))
                    )
                    .Height(480),
                Paragraph("LOC_PNL_FAKE_AD_SLOGAN").FontSize(44).Outlined()
            )
            .Padding(40, 48);
}
