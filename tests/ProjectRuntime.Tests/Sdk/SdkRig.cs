using ProjectRuntime.Sdk;
using quenmoor.Offline;
using quenmoor.Platform;
using Velmora.Content;

namespace ProjectRuntime.Tests.Sdk;

/// <summary>The shipped content with no scene loaded, and the offline backend's records.</summary>
internal sealed class SdkRig() : TestEngine(GameContent.CreateCatalog())
{
    public OfflineCore Core => (OfflineCore)QMPlatform.Core;
    public OfflineTracking Tracking => (OfflineTracking)QMPlatform.Tracking;

    /// <summary>For each ad that ended, whether it paid.</summary>
    public List<bool> Rewards { get; } = [];

    public QmSdkDelegate StartWithAdLoaded()
    {
        var sdk = new SceneObject("Sdk").Add<QmSdkDelegate>();
        QmSdkDelegate.OnWatchAdSuccess += () => Rewards.Add(true);
        QmSdkDelegate.OnWatchAdFailed += () => Rewards.Add(false);
        RunUntil(sdk.HasAdLoaded);
        return sdk;
    }

    /// <summary>Starts the SDK, signs in and answers the guest's id.</summary>
    public string LogIn()
    {
        new SceneObject("Sdk").Add<QmSdkDelegate>();
        QmAccountManager.Instance.GuestLoginAsync().Forget();
        RunUntil(() => Core.IsGameServerOpen);
        return QmAccountManager.Instance.QmId;
    }
}
