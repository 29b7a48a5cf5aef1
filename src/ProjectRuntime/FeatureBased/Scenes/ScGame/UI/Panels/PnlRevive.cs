/*
 * Lets the player continue after the car is wrecked. Init prices the offer from the number of
 * revives so far and disables whichever way of paying is not available. An ad or a payment leads
 * to RevivePlayer, which restores the player, while declining goes through ShowPostGamePanel.
 * Every way out sets Revive before Close, and the opener reads it afterwards to decide how the
 * battle goes on. The counters live on BattleManager, so they outlast the panel.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Sdk;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;

/// <summary>Offers a wrecked car a second chance, for an ad or at a price that rises with each revive.</summary>
public sealed class PnlRevive : BasePanel
{
    private const string AdPlacement = "AD_REVIVE";

    /// <summary>
    /// Copied in Init and not changed afterwards, so the price charged is the price shown. It picks
    /// the entry in the price list: with three prices, counts 0, 1, 2 and 5 give entries 0, 1, 2
    /// and 2. The list must not be empty.
    /// </summary>
    private int _reviveCount;

    /// <summary>Seconds for an opener that lets the offer lapse through <see cref="ShowPostGamePanel"/>.</summary>
    public float CountdownTime { get; init; }
    public Color DisabledButtonColor { get; init; }
    public required Label RemainingWatchAdsLeftText { get; init; }
    public required Label GemsInInventoryText { get; init; }
    public required Label GemsCostText { get; init; }
    public required Label ReviveBenefitsText { get; init; }
    public required Button WatchAdButton { get; init; }
    public required Button PayGemsButton { get; init; }
    public required Button NoThanksButton { get; init; }
    public required Image WatchAdButtonImage { get; init; }
    public required Image PayGemsButtonImage { get; init; }
    public AudioPlaybackInfo? ButtonClickSound { get; init; }

    /// <summary>Whether the player was revived; valid once the panel has closed.</summary>
    public bool Revive { get; private set; }

    private static DGlobals Globals => DGlobals.GetGlobals();
    /// <summary>
    /// Worked out on each read: a limit of 3 with one ad watched leaves 2.
    /// </summary>
    private static int AdsLeft => Globals.AdReviveLimitPerWave - BattleManager.Instance.WatchAdReviveCount;

    public void Init()
    {
        _reviveCount = BattleManager.Instance.ReviveCount;
        this.Listen(WatchAdButton, OnWatchAdButtonClick);
        this.Listen(PayGemsButton, OnPayGemsButtonClick);
        this.Listen(NoThanksButton, OnNoThanksButtonClick);

        // The labels below read the first entry, so the price must parse to at least one resource.
        var cost = ResourceStruct.ParseResourceString(GetReviveCostResourceString());
        Prices.Mark(RemainingWatchAdsLeftText, AdsLeft > 0);
        Prices.Mark(GemsInInventoryText, ResourceStruct.CanConsumeResources(cost));
        Offer(WatchAdButton, WatchAdButtonImage, AdsLeft > 0);
        Offer(PayGemsButton, PayGemsButtonImage, ResourceStruct.CanConsumeResources(cost));
        // An offer is reported only if an ad may still be used and the SDK object is alive.
        if (AdsLeft > 0 && QmSdkDelegate.Instance.IsAlive())
        {
            AnalyticsManager.Instance.TraceAdIconShow(AdPlacement, QmSdkDelegate.Instance.HasAdLoaded());
        }

        GemsInInventoryText.Text =
            $"{UserSaveDataManager.Instance.GetUserItemCount(cost[0].ResourceId)} <sprite index=3>";
        GemsCostText.Text = $"{cost[0].Count} <sprite index=3>";
        OnLocalizationChanged();
        LocalizationManager.Instance.OnLocalizationChanged += OnLocalizationChanged;
    }

    /// <summary>The price of this revive. The last price listed holds for all later ones.</summary>
    public string GetReviveCostResourceString() =>
        Globals.ReviveCostResourceStrings[int.Min(_reviveCount, Globals.ReviveCostResourceStrings.Count - 1)];

    /// <summary>
    /// Opens nothing itself: it records the refusal and closes, and the rest is up to the opener.
    /// </summary>
    public void ShowPostGamePanel()
    {
        Revive = false;
        Close();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LocalizationManager.Instance.OnLocalizationChanged -= OnLocalizationChanged;
    }

    private void Offer(Button button, Image background, bool isAvailable)
    {
        button.Interactable = isAvailable;
        // Tints everything on the button except its background, and only if the offer is
        // unavailable. Colours are never put back, so this suits a newly opened panel.
        foreach (var graphic in background.GetAllInChildren<Graphic>().Where(g => !isAvailable && g != background))
        {
            graphic.Color = DisabledButtonColor;
        }
    }

    private void OnLocalizationChanged()
    {
        var texts = LocalizationManager.Instance;
        // The cast drops any fraction, so 2.5 seconds would read as 2.
        ReviveBenefitsText.Text = texts.Format("LOC_PNL_REVIVE_BENEFITS", (int)Globals.InvulnerabilityTimerAfterRevive);
        RemainingWatchAdsLeftText.Text = texts.Format(
            "LOC_PNL_REVIVE_AD_REMAINING",
            AdsLeft,
            Globals.AdReviveLimitPerWave
        );
    }

    private void OnWatchAdButtonClick()
    {
        ButtonClickSound.PlayUnscaled().Forget();
        PnlFakeAd.TryShowAd(AdPlacement, OnWatchAdSuccess, null).Forget();
    }

    private void OnWatchAdSuccess()
    {
        // Counted only once the ad has succeeded, so an abandoned ad uses up nothing.
        BattleManager.Instance.WatchAdReviveCount++;
        RevivePlayer();
    }

    private void OnPayGemsButtonClick()
    {
        ButtonClickSound.PlayUnscaled().Forget();
        // Init left this button usable only if the price could be paid.
        ResourceStruct.ConsumeResources(GetReviveCostResourceString());
        RevivePlayer();
    }

    private void OnNoThanksButtonClick()
    {
        ButtonClickSound.PlayUnscaled().Forget();
        ShowPostGamePanel();
    }

    private void RevivePlayer()
    {
        Revive = true;
        // Counts revives of both kinds, so one earned by an ad also moves the gem price on to the
        // next entry.
        BattleManager.Instance.ReviveCount++;
        var player = PlayerUnit.Instance;
        // The death flag is cleared first, then health is filled. The timer and Revive get the
        // same duration, so change them together.
        player.IsDead = false;
        player.HealToMaxHP(force: true);
        player.InvulTimer = Globals.InvulnerabilityTimerAfterRevive;
        player.Revive(Globals.InvulnerabilityTimerAfterRevive);
        Close();
    }
}
