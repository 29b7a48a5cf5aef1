/*
 * Ties the shared overlays to their builders in the catalog. Tooltips and the toast are keyed by
 * the Address of their component, the prompt and the ad by their class name, so whoever asks for
 * one must use the same key.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using Velmora.Engine.Assets;

namespace Velmora.Content.Shared;

/// <summary>What any screen may call up: tooltips, toasts, the yes/no prompt and the ad.</summary>
public static class SharedContent
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.Template(ResourceTooltip.Address, Tooltips.BuildResource);
        catalog.Template(PerkTooltip.Address, Tooltips.BuildPerk);
        catalog.Template(RewardListTooltip.Address, Tooltips.BuildRewardList);
        catalog.Template(UIErrorMessage.Address, Toast.Build);
        catalog.Template(nameof(PnlYesNoPrompt), YesNoPrompt.Build);
        catalog.Template(nameof(PnlFakeAd), AdPanel.Build);
    }
}
