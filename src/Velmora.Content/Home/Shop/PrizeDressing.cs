using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.Managers;
using Velmora.Content.Kit;
using Velmora.Engine.Ui;

namespace Velmora.Content.Home.Shop;

/// <summary>Names the gear on a reward tile, frames it in the colour of its rarity, and makes a rare one shine.</summary>
internal sealed class PrizeDressing : Component
{
    private const float LonePrizeScale = 1.75f;

    /// <summary>A lone prize has the width of the screen to itself, so its name need not wrap as in the grid.</summary>
    private const float LoneNameWidth = 360;

    public required UIRewardFrame Frame { get; init; }
    public required Image Shine { get; init; }
    public required Label NameText { get; init; }

    protected override void OnStart()
    {
        var rarity = DGear.GetDataById(Frame.Resource.ResourceId)?.Rarity ?? Rarity.COMMON;
        NameText.Text = LocalizationManager.Instance[Frame.Resource.GetDisplayName()];
        NameText.Color = Theme.ColorOf(rarity).Lighter(0.4f);
        Shine.Color = Theme.ColorOf(rarity);
        Shine.SetActive(rarity >= Rarity.RARE);
        CommonUtil.UpdateSprite(Frame.IconBgImage, DRarityAsset.GetDataByRarity(rarity)?.RarityFramePath);
        Frame.ToggleCountText(false);
        if (Frame.Transform.Parent!.ChildCount == 1)
        {
            Frame.Transform.LocalScale = new(LonePrizeScale);
            NameText.Rect.SizeDelta = NameText.Rect.SizeDelta with { X = LoneNameWidth };
        }
    }
}
