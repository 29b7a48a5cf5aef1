/*
 * Shows one resource cost as its count and icon; Init overwrites both, so an entry can be reused,
 * and whether the player can pay is not shown.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>One entry of a talent's price.</summary>
public sealed class UIUnlockCostPrefab : UiComponent
{
    public required Label CostText { get; init; }
    public required Image ImageIcon { get; init; }

    public void Init(ResourceStruct cost)
    {
        CostText.Text = $"{cost.Count}";
        CommonUtil.UpdateSprite(ImageIcon, cost.GetIconPath());
    }
}
