using ProjectRuntime.Data;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// Selling the paid track. A season that names a store product cannot be bought: the game has no store.
public sealed partial class PnlBattlepass
{
    public required Button BuyButton { get; init; }

    /// <summary>The price of a season that is sold as a store product.</summary>
    public required SceneObject SkuCostContainer { get; init; }
    public required Label SkuCostTMP { get; init; }

    /// <summary>The price of a season that is sold for the game's own resources.</summary>
    public required SceneObject NonSkuCostContainer { get; init; }
    public required Label NonSkuCostTMP { get; init; }
    public required Image CostResourceImage { get; init; }

    private BattlepassData? SeasonOnSale =>
        _dBattlepass is { BattlepassType: EnumBattlepassType.PAID } season
        && Profile.GetUserBattlepass(season.Id) is { Paid: false }
            ? season
            : null;

    private void ShowPrice(BattlepassData season)
    {
        var isStoreProduct = season.PaidSkuId.Length > 0;
        SkuCostContainer.SetActive(isStoreProduct);
        NonSkuCostContainer.SetActive(
            !isStoreProduct && PassPurchase.ShowCost(season.PaidCost, NonSkuCostTMP, CostResourceImage)
        );
    }

    private void OnBuyButtonClick()
    {
        if (SeasonOnSale is not { } season)
            return;
        ButtonClickSfx.Play();
        if (season.PaidSkuId.Length > 0 || PassPurchase.IsPossible(season, season.PaidCost))
            PassPurchase.Confirm(
                "LOC_PNL_BATTLEPASS_BUY_PROMPT_TITLE",
                "LOC_PNL_BATTLEPASS_BUY_PROMPT",
                OnBuyBattlepassYes
            );
    }

    private void OnBuyBattlepassYes()
    {
        if (
            SeasonOnSale is { PaidSkuId: "" } season
            && PassPurchase.IsPossible(season, season.PaidCost)
            && Profile.MarkBattlepassAsPurchased(season.Id)
        )
            ResourceStruct.ConsumeResources(season.PaidCost);
    }
}
