/*
 * Brings up the SDK and its ad module, then polls for as long as the component lives so that a
 * rewarded ad is ready. OnCreate registers the delegates, starts the installs and launches
 * TryLoadAd, which calls CheckAdNow at each interval. Results come back through the SDK's
 * callbacks, and the ad callbacks raise the static events declared here. The handlers and the
 * installed flag sit in SdkState, held by Runtime.Current; QmAccountManager waits on that flag
 * before it logs in.
 */
using quenmoor;

namespace ProjectRuntime.Sdk;

/// <summary>Installs the publisher's SDK, keeps a rewarded ad loaded and shows it. Placed in the boot scene.</summary>
public sealed partial class QmSdkDelegate : Component, QMSdk.IDelegate, IQMAdvertisingCallback
{
    private const QMAdvertisingType Network = QMAdvertisingType.QMNetworkB;
    private const QMAdvertisingDuty Duty = QMAdvertisingDuty.RewardAd;
    private const float AdCheckIntervalSeconds = 10;
    /// <summary>
    /// The one install error that is answered with another attempt.
    /// </summary>
    private const long RetryInstallErrorCode = 101;

    private static string AdUnitId => QMSdkSettings.RewardedAdUnitId;

    /// <summary>
    /// The accessors of these events forward to SdkState, so listeners can subscribe without an
    /// instance and their handlers last as long as the runtime's state.
    /// </summary>
    public static event Action? OnLoadAdSuccess
    {
        add => State.OnLoadAdSuccess += value;
        remove => State.OnLoadAdSuccess -= value;
    }
    public static event Action? OnLoadAdFailed
    {
        add => State.OnLoadAdFailed += value;
        remove => State.OnLoadAdFailed -= value;
    }
    public static event Action? OnWatchAdSuccess
    {
        add => State.OnWatchAdSuccess += value;
        remove => State.OnWatchAdSuccess -= value;
    }
    public static event Action? OnWatchAdFailed
    {
        add => State.OnWatchAdFailed += value;
        remove => State.OnWatchAdFailed -= value;
    }

    public static QmSdkDelegate Instance
    {
        // Filled by OnCreate, so it may be read only once the component has been created.
        get => Runtime.Current.Held<QmSdkDelegate>()!;
        private set => Runtime.Current.Hold(value);
    }

    public static bool SdkInstalled
    {
        get => State.SdkInstalled;
        private set => State.SdkInstalled = value;
    }

    public bool HasAdLoaded() => QMAdvertising.Instance.HasAdLoaded(Network, Duty, AdUnitId);

    /// <summary>Ends in <see cref="OnLoadAdSuccess"/> or <see cref="OnLoadAdFailed"/>.</summary>
    public void LoadRewardAd() => QMAdvertising.Instance.LoadAd(Network, Duty, AdUnitId);

    /// <summary>Ends in <see cref="OnWatchAdSuccess"/> or <see cref="OnWatchAdFailed"/>.</summary>
    /// <param name="from">The placement's name, for analytics.</param>
    public void ShowRewardAd(string from)
    {
        // Must come before ShowAd, because the callbacks that follow read the placement and the
        // reward flag it sets.
        BeginAdView(from);
        QMAdvertising.Instance.ShowAd(Network, Duty, AdUnitId);
    }

    /// <summary>Takes the next step toward a loaded ad at once: installs the ad module, or requests an ad.</summary>
    public void CheckAdNow()
    {
        // Each call takes at most one step. With the module installed it requests an ad if none is
        // loaded; with only the SDK installed it installs the module; with neither it does nothing
        // and leaves the matter to a later check.
        if (QMAdvertising.Instance.IsModuleInstalled(Network))
        {
            if (!HasAdLoaded())
                LoadRewardAd();
        }
        else if (QMSdk.Instance.IsSdkInstalled())
        {
            QMAdvertising.Instance.Install();
        }
    }

    public void OnSdkInstallSuccess(string config) => SdkInstalled = true;

    /// <summary>
    /// Installs again at once for code 101; after any other code this callback leaves the SDK as it
    /// is.
    /// </summary>
    public void OnSdkInstallError(QMError error)
    {
        if (error.ErrorCode == RetryInstallErrorCode)
            QMSdk.Instance.Install();
    }

    public void openGalleryCallback(string result) => Log.Error($"{nameof(openGalleryCallback)} is not supported.");

    protected override void OnCreate()
    {
        Instance = this;
        Object.KeepAcrossScenes();

        if (!QMSdk.Instance.IsSdkInstalled())
        {
            QMSdk.Instance.SetDelegate(this);
            QMSdk.Instance.Install();
        }
        // The delegate is set before Install so that the callbacks of the installation have a
        // receiver.
        QMAdvertising.Instance.SetDelegate(this);
        QMAdvertising.Instance.Install();
        TryLoadAd().Forget();
    }

    private async Task TryLoadAd()
    {
        // Checks first and waits afterwards, so checks fall at about 0, 10 and 20 seconds.
        // Unscaled time keeps them coming while the game's time is slowed or stopped.
        while (this.IsAlive())
        {
            CheckAdNow();
            await Wait.UnscaledSeconds(AdCheckIntervalSeconds);
        }
    }

    private static SdkState State => Runtime.Current.Held(() => new SdkState());

    /// <summary>Whether this run's install of the SDK has succeeded.</summary>
    private sealed class SdkState
    {
        public Action? OnLoadAdSuccess;
        public Action? OnLoadAdFailed;
        public Action? OnWatchAdSuccess;
        public Action? OnWatchAdFailed;
        public bool SdkInstalled;
    }
}
