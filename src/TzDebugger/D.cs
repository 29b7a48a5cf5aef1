using System.Globalization;
using EngineLog = Velmora.Engine.Log;

namespace TzDebugger;

/// <summary>
/// The framework's log. An entry that passes <see cref="LogLevel"/> goes to the engine console with a time stamp,
/// and without one to the targets registered with <see cref="Logger"/>.
/// </summary>
public static class D
{
    /// <summary>The least severe level that is still written.</summary>
    public static LogLevel LogLevel
    {
        get => State.LogLevel;
        set => State.LogLevel = value;
    }

    public static Logger Logger => Logger.Instance;

    public static void LogDebug(object? message, SceneElement? context = null)
    {
        if (LogLevel > LogLevel.Debug)
            return;
        WriteToConsole(LogSeverity.Info, message, context);
        Logger.Trace(message);
    }

    public static void Log(object? message, SceneElement? context = null)
    {
        if (LogLevel > LogLevel.Info)
            return;
        WriteToConsole(LogSeverity.Info, message, context);
        Logger.Debug(message);
    }

    public static void LogWarning(object? message, SceneElement? context = null)
    {
        if (LogLevel > LogLevel.Warn)
            return;
        WriteToConsole(LogSeverity.Warning, message, context);
        Logger.Warn(message);
    }

    /// <summary>Writes nothing: the assertion level serves only as a threshold between warnings and errors.</summary>
    public static void LogAssertion(object? message, SceneElement? context = null) { }

    public static void LogError(object? message, SceneElement? context = null)
    {
        if (LogLevel > LogLevel.Error)
            return;
        WriteToConsole(LogSeverity.Error, message, context);
        Logger.Error(message);
    }

    public static void LogException(Exception exception, SceneElement? context = null)
    {
        if (LogLevel > LogLevel.Exception)
            return;
        EngineLog.Write(new LogEntry(LogSeverity.Error, exception.Message, exception) { Context = context });
        Logger.Exception(exception);
    }

    public static string AddTimestamp(object? message) =>
        string.Create(CultureInfo.InvariantCulture, $"[{Clock.Now:T}] {message}");

    private static void WriteToConsole(LogSeverity severity, object? message, SceneElement? context) =>
        EngineLog.Write(new LogEntry(severity, AddTimestamp(message)) { Context = context });

    private static LevelState State => Runtime.Current.Held(static () => new LevelState());

    /// <summary>The threshold of this runtime.</summary>
    private sealed class LevelState
    {
        public LogLevel LogLevel = LogLevel.Debug;
    }
}
