using quenmoor.Platform;

namespace quenmoor;

/// <summary>Signs in and out. Outcomes reach the delegate in a later frame.</summary>
public sealed partial class QMAccount
{
    private IDelegate? _delegate;
    private QMSession? _session;

    private QMAccount() { }

    public static QMAccount Instance => Runtime.Current.Held(() => new QMAccount());

    public void SetDelegate(IDelegate? sdkDelegate)
    {
        if (sdkDelegate is null)
        {
            QMSdkUtils.LogError(" `sdkDelegate` must not be null.");
            return;
        }

        _delegate = sdkDelegate;
        QMPlatform.Account.SetDelegate(QMSdk.Instance.CreateCallbackProxy(json => Dispatch(sdkDelegate, json)));
    }

    public bool IsUserLoggedIn() => _delegate is not null && QMPlatform.Account.IsUserLoggedIn();

    public void Login(QMAccountType type) => QMPlatform.Account.Login(type);

    public void Logout() => QMPlatform.Account.Logout();

    public QMSession? GetSession() => _session;

    private void Dispatch(IDelegate target, string json)
    {
        var message = QMMessage.Parse(json);
        var name = message.CallbackName;
        if (name == nameof(target.OnLoginSuccess))
        {
            _session = QMSession.FromMessage(message.Text("session"));
            target.OnLoginSuccess(_session);
            return;
        }

        if (name == nameof(target.OnLogout))
            _session = null;
        FindPlainCallback(target, name)?.Invoke();
        FindErrorCallback(target, name)?.Invoke(QMError.FromMessage(message.Text("error")));
    }
}
