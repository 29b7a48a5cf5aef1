using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

public static class Prices
{
    /// <summary>A light red, which can be read on dark panels and grey buttons.</summary>
    public static readonly Color Shortfall = Color.Hex("#FF7A7A");

    /// <summary>Turns the figure that stands in the way of a purchase red, so that a grey button explains itself.</summary>
    public static void Mark(Label figure, bool isEnough) => figure.Color = isEnough ? Color.White : Shortfall;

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
        Mark(count, ResourceStruct.CanConsumeResources(priceText));
    }

    /// <summary>Shows what the player has of an item and what is asked, as "12.50K / 300".</summary>
    public static void ShowOwnedAgainst(Label label, string itemId, int cost)
    {
        var owned = UserSaveDataManager.Instance.GetUserItemCount(itemId);
        label.Text = $"{Abbreviate(owned)} / {Abbreviate(cost)}";
        Mark(label, owned >= cost);
    }

    private static string Abbreviate(int count) => CommonUtil.TruncateIntToString(count, decimals: 2);
}
