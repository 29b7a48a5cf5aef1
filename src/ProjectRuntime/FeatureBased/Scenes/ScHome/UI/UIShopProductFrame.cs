/*
 * Shows one product's current offer and carries out its purchase. Setup computes the offer and
 * redraws the card; RefreshUI repeats that for the stored product whenever funds, the product's
 * purchases or the language change. A press goes to Buy directly, or for an ad offer through
 * PnlFakeAd and OnWatchAdSuccess first. Buy pays, records the purchase and shows the rewards. Ad
 * icons are reported to analytics when the card is enabled or its offer is replaced.
 */
using ProjectRuntime.Core;
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using ProjectRuntime.Sdk;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The card of one product, which is free, or paid with items, or paid by watching an ad.</summary>
public sealed class UIShopProductFrame : UiComponent
{
    /// <summary>
    /// Purchases from the shop with this id also count towards an achievement.
    /// </summary>
    private const string DailyShopId = "DAILY_SHOP";

    private string _shopId = "";
    private ShopProductData? _dShopProduct;
    /// <summary>
    /// Cloned when first needed and refilled afterwards, so the card holds one tile at most.
    /// </summary>
    private UIRewardFrame? _rewardFrame;

    /// <summary>Holds the reward's tile, where no big icon takes its place.</summary>
    public required Transform GetResourcesTransform { get; init; }
    public required Image BigIcon { get; init; }
    public required Label PurchaseLimitText { get; init; }
    public required Label NameTMP { get; init; }
    public required Label SubtitleTMP { get; init; }
    public required Button BuyButton { get; init; }
    public required Image PriceButtonImage { get; init; }
    public required Image CostImage { get; init; }
    public required Label CostText { get; init; }
    public required UIRewardFrame RewardFramePrefab { get; init; }
    public required Sprite AdIconImage { get; init; }
    public required SceneObject BuyButtonRedDot { get; init; }
    public required Sprite PriceActiveButtonSprite { get; init; }
    public required Sprite PriceInactiveButtonSprite { get; init; }

    public ShopOffer? Offer { get; private set; }

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;
    private static LocalizationManager Texts => LocalizationManager.Instance;

    public void Setup(ShopProductData product, string shopId)
    {
        // Kept to tell a new offer from a refresh of the same one.
        var previous = Offer;
        (_dShopProduct, _shopId, Offer) = (product, shopId, ShopOffer.Of(product));
        // A product without an offer hides the whole card, and a later Setup that finds one shows
        // it again.
        SetActive(Offer is not null);
        if (Offer is null)
            return;

        ShowTexts(Offer);
        ShowPrice(Offer);
        // Texts and price can change under the same offer, but its picture cannot, so a refresh
        // stops here. A picture set from outside through IconOverride therefore lasts until the
        // tracking id changes.
        if (Offer.TrackingId == previous?.TrackingId)
            return;
        IconOverride(Offer.BigIconOverride, Offer.Reward);
        // Going from one offer to another puts a new ad icon before the player. A first offer, or
        // one that follows none, is not reported from here.
        if (previous is not null)
            TraceAdIcon();
    }

    public void RefreshUI()
    {
        if (_dShopProduct is not null)
            Setup(_dShopProduct, _shopId);
    }

    /// <summary>
    /// An offer priced in items never raises the dot, however much the player owns.
    /// </summary>
    public bool ShouldShowRedDot() => Offer is { IsAvailable: true, CostsNoItems: true, IsAffordable: true };

    /// <summary>Shows the picture at the address, or for an empty one the tile of the last reward.</summary>
    public void IconOverride(string iconAddress, IReadOnlyList<ResourceStruct> rewards)
    {
        var hasIcon = iconAddress.Length > 0;
        BigIcon.SetActive(hasIcon);
        GetResourcesTransform.SetActive(!hasIcon);
        // An empty reward list leaves the tile as it was.
        if (hasIcon)
            CommonUtil.UpdateSprite(BigIcon, iconAddress);
        else if (rewards is [.., var reward])
            (_rewardFrame ??= RewardFramePrefab.Clone(GetResourcesTransform)).Init(reward);
    }

    protected override void OnCreate()
    {
        BuyButton.OnClick.Add(OnBuyButtonClick);
        // Items and energy both decide whether a price can be paid, and with it the text colour,
        // the button and the red dot.
        Profile.OnUserItemModified += OnFundsModified;
        Profile.OnUserEnergyModified += OnFundsModified;
        Profile.OnUserShopProductModified += OnUserShopProductModified;
        Texts.OnLocalizationChanged += RefreshUI;
    }

    protected override void OnEnable()
    {
        BuyButton.ResetLook();
        RefreshUI();
        // Comes after RefreshUI because it reads the offer and the button state set there.
        TraceAdIcon();
    }

    protected override void OnDestroy()
    {
        Profile.OnUserItemModified -= OnFundsModified;
        Profile.OnUserEnergyModified -= OnFundsModified;
        Profile.OnUserShopProductModified -= OnUserShopProductModified;
        Texts.OnLocalizationChanged -= RefreshUI;
    }

    /// <summary>
    /// The id is ignored: the whole card is redrawn whichever item changed.
    /// </summary>
    private void OnFundsModified(string id) => RefreshUI();

    private void OnUserShopProductModified(string productId)
    {
        if (productId == _dShopProduct?.Id)
            RefreshUI();
    }

    private void ShowTexts(ShopOffer offer)
    {
        NameTMP.Text = Texts[offer.Name];
        SubtitleTMP.Text = Texts[offer.Subtitle];
        SubtitleTMP.SetActive(offer.Subtitle.Length > 0);
        PurchaseLimitText.Text = Texts.Format("LOC_PNL_SHOP_PURCHASE_LIMIT", offer.Remaining, offer.PurchaseLimit);
        PurchaseLimitText.SetActive(offer.IsLimited);
        Prices.Mark(PurchaseLimitText, offer.IsAvailable);
    }

    /// <summary>A price in items that cannot be paid stays pressable, so that the press can explain it.</summary>
    private void ShowPrice(ShopOffer offer)
    {
        // Sold out always blocks the press. While stock remains, an ad offer that is not
        // affordable blocks it too, but an item price of 50 with 20 owned does not: Prices.TryPay
        // then refuses it in Buy.
        BuyButton.Interactable = offer.IsAvailable && (!offer.IsAd || offer.IsAffordable);
        PriceButtonImage.Sprite = BuyButton.Interactable ? PriceActiveButtonSprite : PriceInactiveButtonSprite;
        BuyButtonRedDot.SetActive(ShouldShowRedDot());
        // An offer that costs items must have at least one cost entry, as the first is read
        // unchecked. Only that entry is shown, while Buy hands the whole list to Prices.TryPay.
        CostText.Text = offer.CostsNoItems ? Texts["LOC_PNL_SHOP_FREE"] : $"{offer.Cost[0].Count}";
        CostText.Color = offer.IsAffordable ? Color.White : new Color(1, 0, 0, 1);
        CostImage.SetActive(offer.Cost.Count > 0);
        // Tested before the cost, so an ad offer gets the ad icon even if it lists a cost.
        if (offer.IsAd)
            CostImage.Sprite = AdIconImage;
        else if (offer.Cost is [var cost, ..])
            CommonUtil.UpdateSprite(CostImage, cost.GetIconPath());
    }

    private void TraceAdIcon()
    {
        // Reports the icon only when the player could act on it: the offer is an ad, the button
        // can be pressed, the SDK object is alive and the shop tab is open. The menu may not exist
        // yet, which counts as not open.
        if (
            Offer is { IsAd: true }
            && BuyButton.Interactable
            && QmSdkDelegate.Instance.IsAlive()
            && PnlFooterMenu.Instance.OrNull()?.CurrentTab == PnlFooterMenu.LandingTab.Shop
        )
            AnalyticsManager.Instance.TraceAdIconShow(Offer.TrackingId, QmSdkDelegate.Instance.HasAdLoaded());
    }

    private void OnBuyButtonClick()
    {
        // Takes both into locals, so that the callback below keeps the pressed offer even if Setup
        // replaces the property meanwhile.
        if ((_dShopProduct, Offer) is not ({ } product, { } offer))
            return;
        SoundManager.Instance.PlaySfxButtonDefault();
        if (offer.IsAd)
            PnlFakeAd.TryShowAd(offer.TrackingId, () => OnWatchAdSuccess(product, offer)).Forget();
        else
            Buy(product, offer);
    }

    /// <summary>The ad pays for the offer that was pressed, even if the shop was restocked while it ran.</summary>
    private void OnWatchAdSuccess(ShopProductData product, ShopOffer offer)
    {
        // Looks up the product's offer afresh, because the stock may have changed during the ad.
        // Only its availability is used; cost and reward come from the pressed offer.
        if (ShopOffer.Of(product) is { IsAvailable: true })
            Buy(product, offer);
        else
            TooltipManager.Instance.ShowErrorMessage("LOC_PNL_SHOP_UNAVAILABLE");
    }

    private void Buy(ShopProductData product, ShopOffer offer)
    {
        // Payment comes first, so that a refusal leaves no reward, purchase record or achievement
        // count behind.
        if (!Prices.TryPay(offer.Cost))
            return;
        // Works from the parameter and not from the Offer property, which a change event raised
        // during the purchase could replace. The popup gets this result, not the raw reward list.
        var granted = ResourceStruct.MaterializeResources(offer.Reward);
        Profile.BuyShopProduct(product.Id, 1);
        if (_shopId == DailyShopId)
            AchievementManager.Instance.AddBuyItemDailyShopCount(1);
        PnlRewards.Show(granted).Forget();
    }
}
