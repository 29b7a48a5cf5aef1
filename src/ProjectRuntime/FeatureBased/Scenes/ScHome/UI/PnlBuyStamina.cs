/*
 * Sells energy in two ways that meet in Refill, which takes the price, grants the energy and
 * redraws. The gem button calls Refill directly, while the ad button reaches it through the
 * callback given to PnlFakeAd. GemPrice and AdPrice serve both the button states in RefreshUI and
 * the payment, so the two stay in agreement when a price is changed.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using ProjectRuntime.Sdk;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Extensions.Click;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>Refills stamina for gems or for an ad. The daily limit of each way is itself an energy.</summary>
public sealed class PnlBuyStamina : BasePanel
{
    private const string GEM_ID = Currency.Gem;
    private const string ENERGY_NORMAL_ID = Currency.NormalEnergy;
    /// <summary>
    /// The count of this energy is the number of purchases left; the one below does the same for
    /// ads. Each refill spends one unit.
    /// </summary>
    private const string GET_ENERGY_BUY_ID = "ENERGY_BUY";
    private const string GET_ENERGY_BUY_AD_ID = "ENERGY_BUY_AD";
    private const string AdPlacement = "AD_BUY_STAMINA";

    public required Button BuyEnergyButton { get; init; }
    public required Button AdButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Label BuyChancesLeftText { get; init; }
    public required Label AdChancesLeftText { get; init; }
    public required Label AmountOfEnergyIfBuyingText { get; init; }
    public required Label AmountOfEnergyIfWatchAdText { get; init; }
    public required Label CostOfGemsText { get; init; }
    public AudioPlaybackInfo? PressButtonSound { get; init; }

    private static DGlobals Globals => DGlobals.GetGlobals();
    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    /// <summary>
    /// Gems and one purchase chance form a single price. The array is built at each read, so it
    /// follows the current globals.
    /// </summary>
    private static ResourceStruct[] GemPrice =>
        [
            new(EnumResourceType.ITEM, GEM_ID, Globals.CostToBuyEnergy),
            new(EnumResourceType.ENERGY, GET_ENERGY_BUY_ID, 1),
        ];

    private static ResourceStruct[] AdPrice => [new(EnumResourceType.ENERGY, GET_ENERGY_BUY_AD_ID, 1)];

    public void RefreshUI()
    {
        ShowChances(BuyChancesLeftText, GET_ENERGY_BUY_ID);
        ShowChances(AdChancesLeftText, GET_ENERGY_BUY_AD_ID);
        // Compares gems alone, while the button below tests the whole price. With plenty of gems
        // but no chances left, the cost still counts as affordable although the button is off.
        Prices.Mark(CostOfGemsText, Profile.GetUserItemCount(GEM_ID) >= Globals.CostToBuyEnergy);
        BuyEnergyButton.Interactable = ResourceStruct.CanConsumeResources(GemPrice);
        AdButton.Interactable = ResourceStruct.CanConsumeResources(AdPrice);
    }

    protected override void OnCreate()
    {
        // RefreshUI is the handler because the chances text is translated; the plain numbers below
        // are set once.
        LocalizationManager.Instance.OnLocalizationChanged += RefreshUI;
        AmountOfEnergyIfBuyingText.Text = $"x{Globals.EnergyPlayerGetsIfBuying}";
        AmountOfEnergyIfWatchAdText.Text = $"x{Globals.EnergyPlayerGetsIfWatchedAd}";
        CostOfGemsText.Text = $"{Globals.CostToBuyEnergy}";
        BuyEnergyButton.OnClick(OnBuyEnergyButtonClick);
        AdButton.OnClick(OnAdButtonClick);
        CloseButton.OnClick(OnCloseButtonClick);
        RefreshUI();
        // Reads the state that RefreshUI has just set, so it must come after that call.
        if (AdButton.Interactable && QmSdkDelegate.Instance.IsAlive())
            AnalyticsManager.Instance.TraceAdIconShow(AdPlacement, QmSdkDelegate.Instance.HasAdLoaded());
    }

    protected override void OnDestroy() => LocalizationManager.Instance.OnLocalizationChanged -= RefreshUI;

    private static void ShowChances(Label label, string limitId)
    {
        // Null if the profile has no such energy. The later test left > 0 is then false, just as
        // it is for 0.
        var left = Profile.GetUserEnergy(limitId)?.CurrentCount;
        label.Text = LocalizationManager.Instance.Format(
            "LOC_PNL_BUYSTAMINA_CHANCES",
            left,
            DEnergy.GetDataById(limitId)?.MaxCap
        );
        Prices.Mark(label, left > 0);
    }

    /// <summary>
    /// Takes no payment itself, so the caller must have paid first. It counts as one purchase
    /// whatever the amount, for gems and ads alike.
    /// </summary>
    private static void GetEnergy(int amount)
    {
        AchievementManager.Instance.AddBuyStamina(1);
        Profile.AddEnergy(ENERGY_NORMAL_ID, amount);
        PnlRewards.Show([new(EnumResourceType.ENERGY, ENERGY_NORMAL_ID, amount)]).Forget();
    }

    private void OnBuyEnergyButtonClick() => Refill(GemPrice, Globals.EnergyPlayerGetsIfBuying);

    private void OnAdButtonClick()
    {
        PressButtonSound.Play();
        // Nothing is charged at this point; the ad chance is spent in OnAdFinishSuccess.
        PnlFakeAd.TryShowAd(AdPlacement, OnAdFinishSuccess).Forget();
    }

    private void OnAdFinishSuccess() => Refill(AdPrice, Globals.EnergyPlayerGetsIfWatchedAd);

    private void OnCloseButtonClick()
    {
        PressButtonSound.Play();
        Close();
    }

    /// <summary>Tests the price again, since an ad ends long after its button was pressed.</summary>
    private void Refill(ResourceStruct[] price, int amount)
    {
        PressButtonSound.Play();
        // A failed payment grants nothing, but the refresh below still runs and shows the current
        // counts.
        if (Prices.TryPay(price))
            GetEnergy(amount);
        // The panel may be gone by the time an ad ends. The energy is granted regardless, and only
        // the redraw depends on the panel.
        if (this.IsAlive())
            RefreshUI();
    }
}
