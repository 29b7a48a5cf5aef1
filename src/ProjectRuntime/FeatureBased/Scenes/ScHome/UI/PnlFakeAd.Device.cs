/*
 * Runs the SDK's ad for the panel: StartDeviceAd shows a loaded ad at once, or else WaitForAdAsync
 * asks for one and waits a limited time. The SDK's events carry the flow on, from a load to ShowAd
 * and from a watch result to Finish, which answers the caller. _isWaitingForLoad ties the wait to
 * those events, as clearing it ends the loop.
 */
using ProjectRuntime.Managers;
using ProjectRuntime.Sdk;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions.Click;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// The real ad, which the SDK shows over this panel.
public sealed partial class PnlFakeAd
{
    private string _analyticsId = "";
    private bool _isWaitingForLoad;

    /// <summary>Seconds to wait for an ad when none is ready as the panel opens.</summary>
    public float DeviceAdTimeoutDuration { get; init; } = 3;

    /// <summary>A text key or a plain text, shown when that wait runs out.</summary>
    public string NoAdAvailableText { get; init; } = "No Ads available, please try again later.";
    public required SceneObject DeviceContainer { get; init; }
    public required Label PleaseWaitText { get; init; }
    public required Button DeviceCloseButton { get; init; }

    protected override void OnDestroy() => StopListening();

    private void StartDeviceAd(string analyticsId)
    {
        _analyticsId = analyticsId;
        // Closing here never pays out, since _rewardAvailable is only set by the simulated
        // countdown.
        DeviceCloseButton.OnClick(OnCloseClicked);

        var isReady = QmSdkDelegate.Instance.HasAdLoaded();
        AnalyticsManager.Instance.TraceAdIconClick(analyticsId, isReady);
        if (isReady)
            ShowAd();
        else
            WaitForAdAsync().Forget();
    }

    private async Task WaitForAdAsync()
    {
        PleaseWaitText.Text = Texts["LOC_PNL_FAKE_AD_PLEASE_WAIT"];
        _isWaitingForLoad = true;
        QmSdkDelegate.OnLoadAdSuccess += OnLoadAdSuccess;
        QmSdkDelegate.OnLoadAdFailed += OnLoadAdFailed;
        QmSdkDelegate.Instance.LoadRewardAd();

        // A frame takes off at most 0.3333 seconds, so a stall of 2 seconds still leaves 2.6667 of
        // the default 3.
        for (var remaining = DeviceAdTimeoutDuration; remaining > 0 && _isWaitingForLoad; remaining -= FrameSeconds)
            await Wait.NextFrame();
        // A cleared flag means that an ad has loaded, or that the panel has finished or been
        // destroyed, so the timeout message must not appear.
        if (!_isWaitingForLoad)
            return;

        StopListening();
        PleaseWaitText.Text = Texts[NoAdAvailableText];
        DeviceCloseButton.SetActive(true);
    }

    private void OnLoadAdSuccess()
    {
        DeviceCloseButton.SetActive(true);
        // Must come before ShowAd: StopListening also removes the two watch handlers that ShowAd
        // adds, and the ad's result would be lost.
        StopListening();
        ShowAd();
    }

    /// <summary>
    /// Asks again after each failure until an ad loads or the wait ends and unsubscribes. A failure
    /// reported while an ad is loaded counts as a success.
    /// </summary>
    private void OnLoadAdFailed()
    {
        if (QmSdkDelegate.Instance.HasAdLoaded())
            OnLoadAdSuccess();
        else
            QmSdkDelegate.Instance.LoadRewardAd();
    }

    private void ShowAd()
    {
        PleaseWaitText.SetActive(false);
        QmSdkDelegate.OnWatchAdSuccess += OnWatchAdSuccess;
        QmSdkDelegate.OnWatchAdFailed += OnWatchAdFailed;
        QmSdkDelegate.Instance.ShowRewardAd(_analyticsId);
    }

    private void OnWatchAdSuccess() => Finish(isRewarded: true);

    private void OnWatchAdFailed() => Finish(isRewarded: false);

    /// <summary>
    /// Can be called at any stage, because removing a handler that was never added does nothing.
    /// </summary>
    private void StopListening()
    {
        _isWaitingForLoad = false;
        QmSdkDelegate.OnLoadAdSuccess -= OnLoadAdSuccess;
        QmSdkDelegate.OnLoadAdFailed -= OnLoadAdFailed;
        QmSdkDelegate.OnWatchAdSuccess -= OnWatchAdSuccess;
        QmSdkDelegate.OnWatchAdFailed -= OnWatchAdFailed;
    }
}
