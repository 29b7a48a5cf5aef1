using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>What buying the paid track and buying a level have in common.</summary>
internal static class PassPurchase
{
    /// <summary>Shows the first entry of a cost, and answers whether there is one.</summary>
    public static bool ShowCost(string cost, Label count, Image icon)
    {
        if (ResourceStruct.ParseResourceString(cost) is not [var first, ..])
            return false;
        count.ShowNumber(first.Count);
        CommonUtil.UpdateSprite(icon, first.GetIconPath());
        return true;
    }

    /// <summary>Tells the player why not. Ask again after a prompt: either reason can arise while it is open.</summary>
    public static bool IsPossible(BattlepassData season, string cost)
    {
        if (!season.IsActive())
            TooltipManager.Instance.ShowErrorMessage("LOC_PNL_BATTLEPASS_SEASON_OVER");
        else if (!ResourceStruct.CanConsumeResources(cost))
            TooltipManager.Instance.ShowErrorMessage("LOC_PNL_SHOP_INSUFFICIENT_RESOURCES");
        else
            return true;
        return false;
    }

    public static void Confirm(string title, string prompt, Action onYes) =>
        PanelManager.Instance.ShowAsync<PnlYesNoPrompt>(panel => panel.Init(title, prompt, onYes)).Forget();
}
