/*
 * Pairs each address with the builder of its template; three addresses are the nameof of a
 * component class, so renaming the class changes the address too, while the others come from a
 * member of the component.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Engine.Assets;

namespace Velmora.Content.Home.Garage;

/// <summary>The popups and pieces that the garage and the talent tree load by address.</summary>
public static class GarageContent
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.Template(UIGearIcon.Address, GearPage.BuildIcon);
        catalog.Template(nameof(PnlDetailedGear), GearDetailScreen.Build);
        catalog.Template(nameof(PnlMergeGear), MergeScreen.Build);
        catalog.Template(UITalentTreeArrow.Address, TalentPage.BuildArrow);
        catalog.Template(TalentUpgradeTooltip.DefaultAddress, TalentPopups.Tooltip);
        catalog.Template(nameof(PnlShowBuildingUnlocked), TalentPopups.BuildingUnlocked);
    }
}
