/*
 * Builds the popup that offers a revive and the popup that offers a reward, both with the same
 * watch-ad button. Revive adds a second way, paying, and a button to decline; PromptAd has a close
 * button, a reward picture and a well for a bag slot. Labels whose wording depends on the moment
 * are created without text and passed to PnlRevive or PnlPromptAd together with the buttons.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Battle.Panels;

/// <summary>The two popups that offer something for watching an ad.</summary>
internal static class OfferScreens
{
    public static SceneObject Revive() =>
        Box(
                Popup(
                    "LOC_PNL_REVIVE_TITLE",
                    Box(
                            Rays(Theme.Red.WithAlpha(0.5f), 480),
                            Icon("stats/health", 240).At(Anchor.Center).Animated(Motions.Pulse())
                        )
                        .Height(320),
                    Paragraph().As(out var benefits),
                    Row(
                            Column(WatchAdButton(out var watchAd), Caption().Height(48).As(out var adsLeft)).Grow(),
                            Column(
                                    Button(out var pay, Theme.Amber, Heading().As(out var cost)),
                                    Row(Caption("LOC_PNL_REVIVE_OWNED"), Caption().As(out var owned))
                                        .Justify(Align.Center)
                                        .Height(48)
                                )
                                .Grow()
                        )
                        .Gap(24),
                    Button(out var decline, "LOC_PNL_REVIVE_NO_THANKS", Theme.Slate)
                )
            )
            .With(
                new PnlRevive
                {
                    DisabledButtonColor = Theme.Muted,
                    ReviveBenefitsText = benefits,
                    RemainingWatchAdsLeftText = adsLeft,
                    GemsCostText = cost,
                    GemsInInventoryText = owned,
                    WatchAdButton = watchAd,
                    WatchAdButtonImage = watchAd.Require<Image>(),
                    PayGemsButton = pay,
                    PayGemsButtonImage = pay.Require<Image>(),
                    NoThanksButton = decline,
                    ButtonClickSound = Sound.Of(SoundName.ButtonClick),
                }
            )
            .Object;

    public static SceneObject PromptAd()
    {
        // The popup is kept in a variable because the component also needs its title label and its
        // body. The well is caught twice, once as its rect, to hold the bag slots, and once as its
        // LayoutElement, through which its height can be set.
        var popup = Popup(
            "",
            out var close,
            Icon(128).AlignSelf(Align.Center).As(out var reward),
            Well().With(new LayoutElement().As(out var bagHeight)).As(out var bag),
            Paragraph().As(out var prompt),
            WatchAdButton(out var watchAd)
        );
        return Box(popup)
            .With(
                new PnlPromptAd
                {
                    WindowBackground = popup.Body.Object,
                    TitleTMP = popup.Title,
                    PromptTMP = prompt,
                    RewardImage = reward,
                    BagSlotContainerRT = bag,
                    BagSlotContainerLayoutElement = bagHeight,
                    WatchAdButton = watchAd,
                    CloseButton = close,
                }
            )
            .Object;
    }

    /// <summary>
    /// Hands the button out for the component and also returns it, so the call can stand directly
    /// among a layout's children. Both popups share its colour, icon and text.
    /// </summary>
    private static Button WatchAdButton(out Button button) =>
        Button(out button, Theme.Green, Icon("home/ad"), Heading("LOC_PNL_PROMPT_AD_WATCH"));
}
