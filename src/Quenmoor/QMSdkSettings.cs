namespace quenmoor;

public enum QMEnvironment
{
    Sandbox,
    Production,
}

/// <summary>The project's configuration of the publisher's SDK.</summary>
public static class QMSdkSettings
{
    public static QMEnvironment Environment
    {
        get => State.Environment;
        set => State.Environment = value;
    }

    /// <summary>Whether the SDK writes its log in production too.</summary>
    public static bool IsDebug
    {
        get => State.IsDebug;
        set => State.IsDebug = value;
    }

    /// <summary>The optional integrations that start with the SDK.</summary>
    public static QMIntegrations Integrations
    {
        get => State.Integrations;
        set => State.Integrations = value;
    }

    /// <summary>A placeholder until the ad network issues a unit.</summary>
    public static string RewardedAdUnitId
    {
        get => State.RewardedAdUnitId;
        set => State.RewardedAdUnitId = value;
    }

    private static SettingsState State => Runtime.Current.Held(static () => new SettingsState());

    /// <summary>The configuration of this runtime.</summary>
    private sealed class SettingsState
    {
        public QMEnvironment Environment = QMEnvironment.Production;
        public bool IsDebug;
        public QMIntegrations Integrations;
        public string RewardedAdUnitId = "offline-rewarded-ad";
    }
}

[Flags]
public enum QMIntegrations
{
    None = 0,
    CrashReports = 1,
    ChineseMarket = 2,
}
