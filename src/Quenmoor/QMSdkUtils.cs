using quenmoor.Platform;

namespace quenmoor;

public enum QMLogType
{
    QMError = 0,
    QMWarn = 1,
    QMDebug = 2,
}

/// <summary>The SDK's own log, silent in production unless <see cref="QMSdkSettings.IsDebug"/> is set.</summary>
public sealed class QMSdkUtils
{
    public const string Tag = "qm";

    private QMSdkUtils() { }

    public static QMSdkUtils Instance => Runtime.Current.Held(() => new QMSdkUtils());

    public static void LogError(string message) => Instance.Log(QMLogType.QMError, Tag, message);

    public static void LogWarning(string message) => Instance.Log(QMLogType.QMWarn, Tag, message);

    public static void LogDebug(string message) => Instance.Log(QMLogType.QMDebug, Tag, message);

    public void Log(QMLogType type, string tag, string message)
    {
        if (QMSdkSettings.Environment != QMEnvironment.Production || QMSdkSettings.IsDebug)
            QMPlatform.Core.Log(type, tag, message);
    }
}
