using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Tooltip;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

public static class Prices
{
    /// <summary>Pays the whole price, or else takes nothing and tells the player so.</summary>
    public static bool TryPay(IReadOnlyList<ResourceStruct> price)
    {
        if (!ResourceStruct.CanConsumeResources(price))
        {
            TooltipManager.Instance.ShowErrorMessage("LOC_PNL_SHOP_INSUFFICIENT_RESOURCES");
            return false;
        }
        ResourceStruct.ConsumeResources(price);
        return true;
    }
}
