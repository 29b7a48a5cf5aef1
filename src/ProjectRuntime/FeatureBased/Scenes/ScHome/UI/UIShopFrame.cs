/*
 * Builds one card per product of a shop and keeps the title, countdown and cards current. OnCreate
 * loads the shop's row, clones the cards and subscribes to language and shop changes. Enabling the
 * frame, and each tick of a shop with a timer, asks the profile to restock it if due; the
 * profile's change event then leads back to RefreshUI on the cards.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>One shop: its title, the time until it is restocked, and its products.</summary>
public sealed class UIShopFrame : UiComponent
{
    /// <summary>
    /// Filled once in OnCreate; until then the red dot check answers false and the tutorial
    /// switches reach no card.
    /// </summary>
    private readonly List<UIShopProductFrame> _shopProductFrames = [];
    private readonly SecondTick _tick = new();
    private ShopData _dShop = null!;

    public required string ShopId { get; init; }
    public required UIShopProductFrame UIShopProductFramePrefab { get; init; }
    public required UiRect ContentRT { get; init; }
    public required Label ShopTitleTMP { get; init; }
    public required Label RefreshTimerText { get; init; }

    public IReadOnlyList<UIShopProductFrame> ProductFrames => _shopProductFrames;

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;
    private static LocalizationManager Texts => LocalizationManager.Instance;

    private bool HasTimer => _dShop.ResetType.FollowsCalendar();

    public bool ShouldShowRedDot() => _shopProductFrames.Exists(frame => frame.ShouldShowRedDot());

    public void DisableForTutorial() => _shopProductFrames.ForEach(frame => frame.BuyButton.Enabled = false);

    public void EnableAfterTutorial() => _shopProductFrames.ForEach(frame => frame.BuyButton.Enabled = true);

    protected override void OnCreate()
    {
        // A wrong ShopId stops the set-up here, since everything after it reads _dShop.
        _dShop = DShop.GetDataById(ShopId) ?? throw new KeyNotFoundException($"There is no shop {ShopId}");
        RefreshTimerText.SetActive(HasTimer);
        // OfType drops the nulls of ids that have no row, so such a product gets no card.
        foreach (var product in _dShop.ShopProductIds.Select(DShopProduct.GetDataById).OfType<ShopProductData>())
        {
            var frame = UIShopProductFramePrefab.Clone(ContentRT);
            frame.Setup(product, ShopId);
            _shopProductFrames.Add(frame);
        }
        RefreshTexts();
        Texts.OnLocalizationChanged += RefreshTexts;
        Profile.OnUserShopModified += OnUserShopModified;
    }

    protected override void OnEnable() => Profile.CheckAndRefreshShopIfNeeded(ShopId);

    protected override void OnUpdate()
    {
        // A shop that does not follow the calendar ends here and is checked only when it is
        // enabled.
        if (!HasTimer || !_tick.HasPassed())
            return;
        Profile.CheckAndRefreshShopIfNeeded(ShopId);
        RefreshTexts();
    }

    protected override void OnDestroy()
    {
        Texts.OnLocalizationChanged -= RefreshTexts;
        Profile.OnUserShopModified -= OnUserShopModified;
    }

    /// <summary>
    /// Drops the smaller units of a long wait: 1 day, 5 hours and 20 minutes passes 1 and 5, while
    /// 23:59:58 passes 23, 59 and 58.
    /// </summary>
    private static string DescribeWait(TimeSpan wait) =>
        wait.Days > 0
            ? Texts.Format("LOC_PNL_SHOP_REFRESH_IN_DAYS", wait.Days, wait.Hours)
            : Texts.Format("LOC_PNL_SHOP_REFRESH_IN", wait.Hours, wait.Minutes, wait.Seconds);

    private void RefreshTexts()
    {
        ShopTitleTMP.Text = Texts[_dShop.Name];
        if (HasTimer)
            RefreshTimerText.Text = DescribeWait(CommonUtil.GetNextResetTime(_dShop.ResetType, Clock.Now) - Clock.Now);
    }

    /// <summary>
    /// The event names the shop that changed, and other shops' changes are ignored.
    /// </summary>
    private void OnUserShopModified(string shopId)
    {
        if (shopId == ShopId)
            _shopProductFrames.ForEach(frame => frame.RefreshUI());
    }
}
