using ProjectRuntime.Managers;
using quenmoor;

namespace ProjectRuntime.Sdk;

/// <summary>Signs the player in as a guest, without any screen. Nothing in the game waits for the outcome.</summary>
public sealed partial class QmAccountManager : QMAccount.IDelegate
{
    private const float InstallTimeoutSeconds = 10;

    /// <summary>Runs from the manager's creation and is never renewed, so a late retry does not wait.</summary>
    private readonly CancellationTokenSource _installTimeout = new();

    private QmAccountManager()
    {
        RunInstallTimeoutAsync().Forget();
        QMAccount.Instance.SetDelegate(this);
    }

    public static QmAccountManager Instance => Runtime.Current.Held(() => new QmAccountManager());

    public string QmId => QMAccount.Instance.GetSession()?.Qmid ?? "";

    public bool IsLoggedIn => QMAccount.Instance.IsUserLoggedIn();

    public async Task GuestLoginAsync()
    {
        await WaitForInstallCompletionAsync(_installTimeout.Token);
        if (!QmSdkDelegate.SdkInstalled)
            return;

        QMAccount.Instance.Login(IsLoggedIn ? QMAccountType.QmAccountTypeCache : QMAccountType.QmAccountTypeExpress);
    }

    /// <summary>Ends, without an error, when the SDK is installed or the token is cancelled.</summary>
    public async Task WaitForInstallCompletionAsync(CancellationToken token)
    {
        while (!QmSdkDelegate.SdkInstalled && !token.IsCancellationRequested)
            await Wait.NextFrame();
    }

    public void OnLoginSuccess(QMSession session)
    {
        AnalyticsManager.Instance.TrackLogin(session.AccountType);
        QMSdk.Instance.startGameServer();
        QMSdk.Instance.LogUserInfoUpdate(session.Qmid, session.Qmid, session.Qmid, serverId: "1", level: "0");
    }

    public void OnLoginError(QMError error)
    {
        QMAccount.Instance.Logout();
        GuestLoginAsync().Forget();
    }

    public void OnLogout() => QMSdk.Instance.endGameServer();

    private async Task RunInstallTimeoutAsync()
    {
        await Wait.UnscaledSeconds(InstallTimeoutSeconds);
        _installTimeout.Cancel();
    }
}
