/*
 * Stands in for the SDK's core when offline: it keeps the install flag, game server state and user
 * in memory, and only Install answers with a callback.
 */
using quenmoor.Platform;
using EngineLog = Velmora.Engine.Log;

namespace quenmoor.Offline;

/// <summary>Installs without fail, and writes the SDK's log to the engine console.</summary>
public sealed class OfflineCore : OfflineService, IQMCoreWrapper
{
    private bool _isInstalled;

    public bool IsGameServerOpen { get; private set; }
    public QMUserInfo? User { get; private set; }

    public void Broadcast(string json) => QMSdkUtils.LogDebug($"Broadcast: {json}");

    /// <summary>
    /// Only logs a warning; no callback follows.
    /// </summary>
    public void StartIntegrations(QMIntegrations integrations) =>
        QMSdkUtils.LogWarning($"Not available offline: {integrations}");

    public void Install()
    {
        // Set before the answer, so a listener that asks IsSdkInstalled gets true.
        _isInstalled = true;
        Answer("OnSdkInstallSuccess");
    }

    public bool IsSdkInstalled() => _isInstalled;

    public void StartGameServer() => IsGameServerOpen = true;

    public void EndGameServer() => IsGameServerOpen = false;

    public void LogUserInfoUpdate(QMUserInfo user) => User = user;

    public void Log(QMLogType type, string tag, string message)
    {
        var line = $"[{tag}] {message}";
        // Errors and warnings keep their level in the console, and every other type is written as
        // info.
        if (type == QMLogType.QMError)
            EngineLog.Error(line);
        else if (type == QMLogType.QMWarn)
            EngineLog.Warning(line);
        else
            EngineLog.Info(line);
    }
}
