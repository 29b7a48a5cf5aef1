using System.Text.Json.Nodes;
using quenmoor.Platform;

namespace quenmoor;

/// <summary>The SDK's core: its installation, the game-server session and the way back to the main thread.</summary>
public sealed partial class QMSdk
{
    private readonly QMSdkMono _mainThread;
    private IDelegate? _delegate;

    private QMSdk()
    {
        var host = new SceneObject("QMSDKGO");
        host.KeepAcrossScenes();
        _mainThread = host.Add<QMSdkMono>();
    }

    public static QMSdk Instance => Runtime.Current.Held(() => new QMSdk());

    public void SetDelegate(IDelegate? sdkDelegate)
    {
        if (sdkDelegate is null)
        {
            QMSdkUtils.LogError("`sdkDelegate` must not be null.");
            return;
        }

        _delegate = sdkDelegate;
        QMPlatform.Core.SetDelegate(CreateCallbackProxy(Dispatch));
        QMPlatform.Core.Broadcast(new JsonObject { ["event"] = "install" }.ToJsonString());
        if (QMSdkSettings.Integrations != QMIntegrations.None)
            QMPlatform.Core.StartIntegrations(QMSdkSettings.Integrations);
    }

    public void Install()
    {
        if (_delegate is null)
        {
            QMSdkUtils.LogError(" Delegate not set, please call QMSdk.SetDelegate() first.");
            return;
        }

        QMSdkUtils.LogDebug($"Environment: {QMSdkSettings.Environment}");
        QMPlatform.Core.Install();
    }

    public bool IsSdkInstalled() => _delegate is not null && QMPlatform.Core.IsSdkInstalled();

    public void startGameServer() => QMPlatform.Core.StartGameServer();

    public void endGameServer() => QMPlatform.Core.EndGameServer();

    public void LogUserInfoUpdate(string userId, string roleId, string roleName, string serverId, string level) =>
        QMPlatform.Core.LogUserInfoUpdate(new QMUserInfo(userId, roleId, roleName, serverId, level));

    /// <summary>Runs an action in the next frame. May be called from any thread.</summary>
    public void RunOnMainThread(Action action) => _mainThread.Enqueue(action);

    /// <summary>A callback that any thread may call, and that hands its JSON to the main thread.</summary>
    internal Action<string> CreateCallbackProxy(Action<string> deliver) =>
        json =>
        {
            // The JSON may hold a session key, so it stays out of the log.
            QMSdkUtils.LogDebug("Handing a callback to the main thread.");
            RunOnMainThread(() => deliver(json));
        };

    private void Dispatch(string json)
    {
        var message = QMMessage.Parse(json);
        switch (message.CallbackName)
        {
            case nameof(IDelegate.OnSdkInstallSuccess):
                _delegate?.OnSdkInstallSuccess("");
                break;
            case nameof(IDelegate.OnSdkInstallError):
                _delegate?.OnSdkInstallError(QMError.FromMessage(message.Text("error")));
                break;
        }
    }
}
