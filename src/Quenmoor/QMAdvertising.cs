using quenmoor.Platform;

namespace quenmoor;

/// <summary>The ad networks.</summary>
public enum QMAdvertisingType
{
    QMNetworkA = 0,
    QMNetworkB = 2,
    QMNetworkC = 3,
    QMNetworkD = 4,
}

public enum QMAdvertisingDuty
{
    RewardAd = 0,
    InterstitialAd = 1,
    OpenAd = 2,
}

public interface IQMAdvertisingCallback
{
    /// <summary>Receives each advertising event as a JSON object; see <see cref="QMMessage.CallbackName"/>.</summary>
    void OnAdvertisingCommon(string result);

    /// <summary>Receives an ad's revenue, and answers the record that the SDK is to report.</summary>
    AdIncommeData OnAdIncomeNotice(AdIncommeData data, string adUnitId, QMAdvertisingType type);
}

/// <summary>Loads and shows ads. Outcomes reach the callback in a later frame.</summary>
public sealed class QMAdvertising
{
    private IQMAdvertisingCallback? _callback;

    private QMAdvertising() { }

    public static QMAdvertising Instance => Runtime.Current.Held(() => new QMAdvertising());

    /// <summary>Sets the callback, once: a later one is refused.</summary>
    public void SetDelegate(IQMAdvertisingCallback callback)
    {
        if (_callback is not null)
        {
            QMSdkUtils.LogWarning(" Delegate has already been set.");
            return;
        }

        _callback = callback;
        var sdk = QMSdk.Instance;
        QMPlatform.Advertising.SetDelegate(sdk.CreateCallbackProxy(callback.OnAdvertisingCommon), (data, unit) =>
            sdk.RunOnMainThread(() =>
                QMPlatform.Advertising.ReportIncome(callback.OnAdIncomeNotice(data, unit.Id, unit.Type))
            )
        );
    }

    public void Install() => QMPlatform.Advertising.Install();

    public bool IsModuleInstalled(QMAdvertisingType type) => QMPlatform.Advertising.IsModuleInstalled(type);

    public void LoadAd(QMAdvertisingType type, QMAdvertisingDuty duty, string adUnitId) =>
        QMPlatform.Advertising.LoadAd(new QMAdUnit(type, duty, adUnitId));

    public void ShowAd(QMAdvertisingType type, QMAdvertisingDuty duty, string adUnitId) =>
        QMPlatform.Advertising.ShowAd(new QMAdUnit(type, duty, adUnitId));

    public bool HasAdLoaded(QMAdvertisingType type, QMAdvertisingDuty duty, string adUnitId) =>
        QMPlatform.Advertising.IsAdLoaded(new QMAdUnit(type, duty, adUnitId));
}
