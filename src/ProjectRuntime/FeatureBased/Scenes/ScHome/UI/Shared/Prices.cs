using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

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

    /// <summary>Shows the icon and the count of a price's first entry.</summary>
    public static void Show(string priceText, Image icon, Label count)
    {
        if (ResourceStruct.ParseResourceString(priceText) is not [var price, ..])
            return;

        CommonUtil.UpdateSprite(icon, price.GetIconPath());
        count.Text = Abbreviate(price.Count);
    }

    /// <summary>What the player has of an item and what is asked, as "12.50K / 300".</summary>
    public static string OwnedAgainst(string itemId, int cost) =>
        $"{Abbreviate(UserSaveDataManager.Instance.GetUserItemCount(itemId))} / {Abbreviate(cost)}";

    private static string Abbreviate(int count) => CommonUtil.TruncateIntToString(count, decimals: 2);
}
