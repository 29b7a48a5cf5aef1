/*
 * Turns the ad SDK's text messages into analytics, toasts and the ad events that the game listens
 * to. OnAdvertisingCommon parses a message and Dispatch picks the reaction by its callback name.
 * Showing an ad spans several messages, which share _from and _isRewarded: BeginAdView must set
 * both before the ad is shown, onRewarded raises the flag, and onAdClosed reads it to decide
 * between success and failure.
 */
using System.Globalization;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using quenmoor;
using static quenmoor.QMSdkUtils;

namespace ProjectRuntime.Sdk;

public sealed partial class QmSdkDelegate
{
    private const string AdUnitFormat = "RV";
    private const string Absent = "NIL";
    private const long AdModuleMissingErrorCode = 3334;
    private const long SdkMissingErrorCode = 100;

    /// <summary>
    /// Set by onRewarded and cleared only by BeginAdView, so it still holds when onAdClosed arrives
    /// afterwards.
    /// </summary>
    private bool _isRewarded;

    /// <summary>The placement of the ad being shown.</summary>
    private string _from = "";

    public void OnAdvertisingCommon(string result)
    {
        LogDebug("OnAdvertisingCommon");
        LogDebug($"result: {result}");

        // A message needs both to parse and to carry a callback name; anything else is only
        // logged.
        if (QMMessage.ParseOrNull(result) is { CallbackName: { } name } message)
            Dispatch(name, message);
        else
            LogDebug($"result: {result}");
    }

    public AdIncommeData OnAdIncomeNotice(AdIncommeData data, string adUnitId, QMAdvertisingType type)
    {
        LogDebug($"OnAdIncomeNotice data: {data.ToJsonString()}");
        data.SetCustomData("""{"test1":"test"}""");
        return data;
    }

    private void Dispatch(string name, QMMessage message)
    {
        // Read for every callback, though only the failure cases use it; a message without the
        // field yields "NIL".
        var error = message.Text("error") ?? Absent;
        switch (name)
        {
            case "onAdvertisingInited":
                LogDebug($"OnAdvertisingInited: {message.Text("ad_platform") ?? Absent}");
                break;
            case "onAdvertisingFail":
                OnAdvertisingFail(error);
                break;
            case "onAdLoaded":
                LogDebug(name);
                AnalyticsManager.Instance.TraceAdLoadingSuccess(AdUnitFormat, AdUnitId);
                State.OnLoadAdSuccess?.Invoke();
                break;
            case "onAdFailedToLoad":
                LogDebug($"onAdFailedToLoad: {error}");
                AnalyticsManager.Instance.TraceAdLoadingFail(AdUnitFormat, AdUnitId, error);
                State.OnLoadAdFailed?.Invoke();
                break;
            case "onAdShown":
                LogDebug(name);
                AnalyticsManager.Instance.TraceAdViewAds(AdUnitFormat, _from);
                break;
            case "onAdFailedToShow":
                OnAdFailedToShow(error);
                break;
            case "onAdClosed":
                OnAdClosed(ReadDuty(message));
                break;
            // Only notes the reward. Listeners hear of it when the ad closes, so the game does not
            // resume behind an ad that is still open.
            case "onRewarded":
                LogDebug(name);
                _isRewarded = true;
                break;
            case "onAdClicked" or "onShowGDPRSuccess" or "onShowGDPRFailed":
                LogDebug(name);
                break;
        }
    }

    private static void OnAdvertisingFail(string error)
    {
        // The code chooses what to install again: 3334 the ad module, 100 the SDK itself. Other
        // codes are only logged.
        var code = QMError.FromMessage(error).ErrorCode;
        if (code == AdModuleMissingErrorCode)
            QMAdvertising.Instance.Install();
        else if (code == SdkMissingErrorCode)
            QMSdk.Instance.Install();
        LogDebug($"OnAdvertisingFail error: {error}");
    }

    private void OnAdFailedToShow(string error)
    {
        // The player sees a toast only if the error holds something to show, but OnWatchAdFailed
        // is raised either way, so a caller waiting for the outcome is released.
        LogDebug($"onAdFailedToShow: {error}");
        AnalyticsManager.Instance.TraceAdViewAdsFail(_from, AdUnitFormat, error);
        if (DescribeForPlayer(error) is { } toast)
            TooltipManager.Instance.ShowErrorMessage(toast);
        State.OnWatchAdFailed?.Invoke();
    }

    private void OnAdClosed(int duty)
    {
        LogDebug($"onAdClosed: {duty}");

        // An interstitial reports no reward of its own; having closed it is enough.
        if (!_isRewarded && duty != (int)QMAdvertisingDuty.InterstitialAd)
        {
            State.OnWatchAdFailed?.Invoke();
            return;
        }

        State.OnWatchAdSuccess?.Invoke();
        AnalyticsManager.Instance.TraceAdViewAdsSuccess(AdUnitFormat, _from);
        AnalyticsManager.Instance.TraceAdViewReward(_from);
    }

    /// <summary>
    /// Accepts the duty only as a JSON string holding an integer: "2" gives 2, while a missing
    /// field, a bare number or "abc" gives -1.
    /// </summary>
    private static int ReadDuty(QMMessage message) =>
        message.IsString("ad_duty") && int.TryParse(message.Text("ad_duty"), CultureInfo.InvariantCulture, out var duty)
            ? duty
            : -1;

    private static string? DescribeForPlayer(string error)
    {
        var json = QMMessage.ParseOrNull(error);
        // Missing fields and unparsable errors become empty strings, and the arms are tried from
        // the top, so the last one runs only when both are filled. Code 7 with extra "no fill"
        // gives "ErrorCode 7 : no fill"; code 7 alone gives "ErrorCode: 7".
        return (json?.Text("errorCode") ?? "", json?.Text("extra") ?? "") switch
        {
            ("", "") => null,
            ("", var extra) => extra,
            (var code, "") => $"ErrorCode: {code}",
            var (code, extra) => $"ErrorCode {code} : {extra}",
        };
    }

    /// <summary>
    /// Clears the reward left by the previous ad; otherwise closing the next one early would count
    /// as watched.
    /// </summary>
    private void BeginAdView(string from)
    {
        _from = from;
        _isRewarded = false;
    }
}
