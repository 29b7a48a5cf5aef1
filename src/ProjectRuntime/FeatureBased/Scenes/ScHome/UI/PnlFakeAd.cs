using ProjectRuntime.Core;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using ProjectRuntime.Sdk;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Extensions.Click;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The rewarded ad. Each request through <see cref="TryShowAd"/> gets exactly one of its two callbacks.</summary>
public sealed partial class PnlFakeAd : BasePanel
{
    /// <summary>A stalled frame must not use up the wait, nor a long one stretch it.</summary>
    private const float LongestFrameSeconds = 0.3333f;

    private Action? _successCallback;
    private Action? _failedCallback;
    private bool _hasAnswered;
    private bool _rewardAvailable;

    /// <summary>The desktop has no ad network, so a countdown stands in for the ad. Off, the SDK shows it.</summary>
    public static bool SimulatesAd
    {
        get => State.SimulatesAd;
        set => State.SimulatesAd = value;
    }

    /// <summary>Seconds that the simulated ad lasts.</summary>
    public float EditorDuration { get; init; } = 5;
    public required SceneObject EditorContainer { get; init; }
    public required Label CountdownText { get; init; }
    public required Button CloseButton { get; init; }
    public required Label SkipText { get; init; }

    /// <summary>Takes the countdown's place when it has run out.</summary>
    public SceneObject? RewardEarnedSign { get; init; }

    private static LocalizationManager Texts => LocalizationManager.Instance;

    private static float FrameSeconds => float.Clamp(Clock.RealDeltaTime, 0, LongestFrameSeconds);

    private static bool IsAdRunning =>
        State.IsOpening || PanelManager.Instance.Panels.Any(panel => panel is PnlFakeAd { _hasAnswered: false });

    /// <summary>Fails at once, and answers null, when no ad is ready or another is still running.</summary>
    /// <param name="analyticsId">The placement's name.</param>
    public static async Task<PnlFakeAd?> TryShowAd(
        string analyticsId,
        Action successCallback,
        Action? failedCallback = null
    )
    {
        if (IsAdRunning || !EnsureAdIsReady())
        {
            failedCallback?.Invoke();
            return null;
        }

        State.IsOpening = true;
        try
        {
            return await PanelManager.Instance.ShowAsync<PnlFakeAd>(panel =>
                panel.Init(analyticsId, successCallback, failedCallback)
            );
        }
        finally
        {
            State.IsOpening = false;
        }
    }

    public void Init(string analyticsId, Action successCallback, Action? failedCallback)
    {
        (_successCallback, _failedCallback) = (successCallback, failedCallback);
        EditorContainer.SetActive(SimulatesAd);
        DeviceContainer.SetActive(!SimulatesAd);
        if (SimulatesAd)
        {
            CloseButton.OnClick(OnCloseClicked);
            CountDownAsync().Forget();
        }
        else
        {
            StartDeviceAd(analyticsId);
        }
    }

    /// <summary>Closing the panel from outside counts as an ad that was not watched.</summary>
    public override void Close() => Finish(isRewarded: false);

    private static bool EnsureAdIsReady()
    {
        if (SimulatesAd || QmSdkDelegate.Instance.HasAdLoaded())
            return true;

        TooltipManager.Instance.ShowErrorMessage("LOC_PNL_FAKE_AD_NO_AD_ERROR");
        QmSdkDelegate.Instance.CheckAdNow();
        return false;
    }

    private async Task CountDownAsync()
    {
        SkipText.Text = Texts["LOC_PNL_FAKE_AD_SKIP"];
        for (var remaining = EditorDuration; remaining > 0; remaining -= FrameSeconds)
        {
            CountdownText.Text = Texts.Format("LOC_PNL_FAKE_AD_COUNTDOWN", remaining);
            await Wait.NextFrame();
            if (!this.IsAlive())
                return;
        }

        CountdownText.SetActive(false);
        RewardEarnedSign?.SetActive(true);
        SkipText.Text = Texts["LOC_PNL_FAKE_AD_CLOSE"];
        _rewardAvailable = true;
    }

    private void OnCloseClicked()
    {
        SoundManager.Instance.PlaySfxButtonDefault();
        Finish(_rewardAvailable);
    }

    private void Finish(bool isRewarded)
    {
        if (_hasAnswered)
            return;

        _hasAnswered = true;
        StopListening();
        if ((isRewarded ? _successCallback : _failedCallback) is { } callback)
            Log.Guard(callback);
        if (isRewarded)
            AchievementManager.Instance.AddWatchAdCount(1);
        if (!SimulatesAd)
            QmSdkDelegate.Instance.CheckAdNow();
        base.Close();
    }

    private static AdState State => Runtime.Current.Held(() => new AdState());

    /// <summary>Whether an ad is on its way, and whether ads are simulated in this run.</summary>
    private sealed class AdState
    {
        public bool IsOpening;
        public bool SimulatesAd = true;
    }
}
