namespace quenmoor.Platform;

// A wrapper reports outcomes by calling its callback with a JSON text, from any thread. The callback only queues the
// text, so no game code runs inside a wrapper's call.

public interface IQMCoreWrapper
{
    void SetDelegate(Action<string> callback);
    void Broadcast(string json);
    void StartIntegrations(QMIntegrations integrations);
    void Install();
    bool IsSdkInstalled();
    void StartGameServer();
    void EndGameServer();
    void LogUserInfoUpdate(QMUserInfo user);
    void Log(QMLogType type, string tag, string message);
}

public interface IQMAccountWrapper
{
    void SetDelegate(Action<string> callback);
    bool IsUserLoggedIn();
    void Login(QMAccountType type);
    void Logout();
}

public interface IQMAdvertisingWrapper
{
    void SetDelegate(Action<string> callback, Action<AdIncommeData, QMAdUnit> incomeCallback);
    void Install();
    bool IsModuleInstalled(QMAdvertisingType type);
    void LoadAd(QMAdUnit unit);
    void ShowAd(QMAdUnit unit);
    bool IsAdLoaded(QMAdUnit unit);

    /// <summary>Takes back a revenue record that the game has seen.</summary>
    void ReportIncome(AdIncommeData data);
}

public interface IQMTrackingWrapper
{
    void AttributionTrackEvent(string eventToken);
    void TraceEvent(string eventName, string properties);
    void UserSet(string paramsJson, int kind);
}

public interface IQMCrashReporter
{
    void SetCustomKey(string key, string value);
    void Log(string message);
}

public readonly record struct QMAdUnit(QMAdvertisingType Type, QMAdvertisingDuty Duty, string Id);

public sealed record QMUserInfo(string UserId, string RoleId, string RoleName, string ServerId, string Level);
