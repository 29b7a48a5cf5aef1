namespace quenmoor;

public enum QMEnvironment
{
    Sandbox,
    Production,
}

/// <summary>The project's configuration of the publisher's SDK.</summary>
public static class QMSdkSettings
{
    public static QMEnvironment Environment { get; set; } = QMEnvironment.Production;

    /// <summary>Whether the SDK writes its log in production too.</summary>
    public static bool IsDebug { get; set; }

    /// <summary>The optional integrations that start with the SDK.</summary>
    public static QMIntegrations Integrations { get; set; }

    /// <summary>A placeholder until the ad network issues a unit.</summary>
    public static string RewardedAdUnitId { get; set; } = "offline-rewarded-ad";
}

[Flags]
public enum QMIntegrations
{
    None = 0,
    CrashReports = 1,
    ChineseMarket = 2,
}
