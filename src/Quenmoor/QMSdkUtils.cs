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

    private static readonly Lazy<QMSdkUtils> s_lazy = new(() => new QMSdkUtils());

    private QMSdkUtils() { }

    public static QMSdkUtils Instance => s_lazy.Value;

    public static void LogError(string message) => Instance.Log(QMLogType.QMError, Tag, message);

    public static void LogWarning(string message) => Instance.Log(QMLogType.QMWarn, Tag, message);

    public static void LogDebug(string message) => Instance.Log(QMLogType.QMDebug, Tag, message);

    public void Log(QMLogType type, string tag, string message)
    {
        if (QMSdkSettings.Environment != QMEnvironment.Production || QMSdkSettings.IsDebug)
            QMPlatform.Core.Log(type, tag, message);
    }
}
