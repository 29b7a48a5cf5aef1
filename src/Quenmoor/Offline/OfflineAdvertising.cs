using System.Text.Json.Nodes;
using quenmoor.Platform;

namespace quenmoor.Offline;

/// <summary>Ads that always load, take no time to watch and earn no revenue. Each load is good for one show.</summary>
public sealed class OfflineAdvertising : OfflineService, IQMAdvertisingWrapper
{
    private const int NotLoadedErrorCode = 1;

    private readonly HashSet<QMAdUnit> _loaded = [];
    private bool _isInstalled;

    public void SetDelegate(Action<string> callback, Action<AdIncommeData, QMAdUnit> incomeCallback) =>
        SetDelegate(callback);

    public void Install() => _isInstalled = true;

    public bool IsModuleInstalled(QMAdvertisingType type) => _isInstalled;

    public void LoadAd(QMAdUnit unit)
    {
        // The ad becomes ready together with its callback, or a listener could show it twice.
        QMSdk.Instance.RunOnMainThread(() => _loaded.Add(unit));
        Answer("onAdLoaded");
    }

    public void ShowAd(QMAdUnit unit)
    {
        if (!_loaded.Remove(unit))
        {
            var error = new JsonObject { ["errorCode"] = NotLoadedErrorCode, ["extra"] = "No ad is loaded." };
            Answer("onAdFailedToShow", ("error", error.ToJsonString()));
            return;
        }

        var duty = ("ad_duty", unit.Duty.ToString("D"));
        Answer("onAdShown", duty);
        Answer("onRewarded", duty);
        Answer("onAdClosed", duty);
    }

    public bool IsAdLoaded(QMAdUnit unit) => _loaded.Contains(unit);

    public void ReportIncome(AdIncommeData data) => QMSdkUtils.LogDebug($"Ad income: {data.ToJsonString()}");
}
