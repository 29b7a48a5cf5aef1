/*
 * Enters the battle panels and their cards in the asset catalog, each under the name of its
 * component class. What is passed is the builder method, not a finished object.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using Velmora.Engine.Assets;

namespace Velmora.Content.Battle.Panels;

/// <summary>The panels that open over a battle, and their cards.</summary>
internal static class BattlePanelsContent
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.Template(nameof(PnlPostGame), PostGameScreen.Build);
        catalog.Template(nameof(PnlPause), PauseScreen.Build);
        catalog.Template(nameof(PnlPerkSelect), PerkScreens.Select);
        catalog.Template(nameof(PnlPerkUnlock), PerkScreens.Unlock);
        catalog.Template(nameof(PnlDialogue), DialogueScreen.Build);
        catalog.Template(nameof(PnlRevive), OfferScreens.Revive);
        catalog.Template(nameof(PnlPromptAd), OfferScreens.PromptAd);
        // BattleCards.Template looks a card up by its type name, so Template<UIPerkFrame>() asks
        // for "UIPerkFrame". A card registered under another key would not be found by the pause
        // and perk screens.
        catalog.Template(nameof(UIPerkFrame), BattleCards.Perk);
        catalog.Template(nameof(UIPerkDisplayFrame), BattleCards.TakenPerk);
        catalog.Template(nameof(UIPerkUnlockedFrame), BattleCards.UnlockedPerk);
        catalog.Template(nameof(UICarFrame), BattleCards.Car);
    }
}
