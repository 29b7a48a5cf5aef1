/*
 * Builds the popup that offers more energy in two ways, by watching an ad or by paying gems. Build
 * makes the two buttons first, because Offer takes a finished button and places it at the foot of
 * its card. The labels from both cards and the buttons then go to PnlBuyStamina.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Popups;

internal static class StaminaScreen
{
    public static SceneObject Build()
    {
        var ad = Button(out var adButton, Theme.Green, Icon("home/ad", 64), Heading("LOC_PNL_SHOP_FREE"));
        // Unlike the ad button, whose caption is a fixed key, this one gets an empty heading that
        // the component receives as CostOfGemsText.
        var gems = Button(out var gemButton, Theme.Amber, Icon("items/gem", 64), Heading().As(out var price));
        // The amounts and chances of both offers are all of type Label, so the compiler would not
        // notice a mix-up between them: adAmount and adChances belong to the ad fields, gemAmount
        // and gemChances to the buying fields.
        return Popup(
                "LOC_PNL_BUYSTAMINA_TITLE",
                out var close,
                Paragraph("LOC_PNL_BUYSTAMINA_INFO").Tinted(Theme.Muted),
                Row(
                        Offer("items/fuel", Theme.Green, ad, out var adAmount, out var adChances),
                        Offer("shop/fuel_stack", Theme.Amber, gems, out var gemAmount, out var gemChances)
                    )
                    .Gap(24)
            )
            .With(
                new PnlBuyStamina
                {
                    BuyEnergyButton = gemButton,
                    AdButton = adButton,
                    CloseButton = close,
                    BuyChancesLeftText = gemChances,
                    AdChancesLeftText = adChances,
                    AmountOfEnergyIfBuyingText = gemAmount,
                    AmountOfEnergyIfWatchAdText = adAmount,
                    CostOfGemsText = price,
                    PressButtonSound = Sound.Of(SoundName.ButtonClick),
                }
            )
            .Object;
    }

    /// <summary>
    /// Both cards share this layout and differ only in icon, light and button. Amount and chances
    /// come out as empty labels, and Grow lets the two cards share the row.
    /// </summary>
    private static UiRect Offer(string icon, Color light, Button button, out Label amount, out Label chances) =>
        Card(
                Box(Rays(light.WithAlpha(0.6f), 340), Icon(icon, 224).At(Anchor.Center)).Height(256),
                Title().As(out amount),
                Caption().As(out chances),
                button
            )
            .Grow();
}
