using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using ProjectRuntime.Tutorial;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// Paying for and making pulls, which the shop page and the popup's own buttons both do.
public sealed partial class PnlGacha
{
    private const string TutorialPrize = "BACKPACK:EQ_RAMMING_FRONT_UNCOMMON:1";

    private static bool IsChestTutorialShowing =>
        !TutorialController.IsCompleted("GachaGearTutorialB") && PanelManager.Instance.HasPanelType<PnlTutorial>();

    /// <summary>Draws and grants the prizes, and answers what was granted. The caller has paid.</summary>
    public static List<ResourceStruct> PullGacha(string gachaId, int pulls)
    {
        if (GachaRoll.Begin(gachaId) is not { } roll)
            return [];

        List<ResourceStruct> prizes = [.. Enumerable.Range(0, pulls).Select(_ => roll.Draw())];
        if (pulls == 1 && gachaId == GearChest.NORMAL_GACHA_ID && IsChestTutorialShowing)
            prizes = ResourceStruct.ParseResourceString(TutorialPrize);
        roll.SavePity();
        AchievementManager.Instance.AddGearSummonCount(pulls);
        return ResourceStruct.MaterializeResources(prizes);
    }

    /// <summary>Pays a gacha's cost so many times. A roll that could not be made is refused, and costs nothing.</summary>
    public static bool TryPayFor(string gachaId, int times = 1)
    {
        if (GachaRoll.Begin(gachaId) is not null)
            return Prices.TryPay(ResourceStruct.MultiplyResources(GearChest.CostOf(gachaId), times));
        TooltipManager.Instance.ShowErrorMessage("LOC_PNL_SHOP_UNAVAILABLE");
        return false;
    }
}
