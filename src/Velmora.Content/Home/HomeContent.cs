/*
 * Registers the home scene and the popups of its shell and shop with the asset catalog, pairing
 * each name with the method that builds it.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Home.Popups;
using Velmora.Content.Home.Shop;
using Velmora.Engine.Assets;

namespace Velmora.Content.Home;

/// <summary>The home scene, and the popups of its shell and its shop.</summary>
public static class HomeContent
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.Scene(nameof(ScHome), HomeScene.Build);
        // Each key is the name of the panel's type, so renaming a type changes the key its
        // template is found under.
        catalog.Template(nameof(PnlRewards), RewardsScreen.Build);
        catalog.Template(nameof(PnlBattleResume), ResumeScreen.Build);
        catalog.Template(nameof(PnlBuyStamina), StaminaScreen.Build);
        catalog.Template(nameof(PnlSetting), SettingsScreens.Settings);
        catalog.Template(nameof(PnlLanguage), SettingsScreens.Language);
        catalog.Template(nameof(PnlGacha), GachaScreen.Build);
    }
}
