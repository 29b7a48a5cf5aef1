namespace Velmora.Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogSeverity Severity, string Message, Exception? Exception = null)
{
    /// <summary>The object or component that the entry concerns.</summary>
    public SceneElement? Context { get; init; }

    public override string ToString() =>
        $"{Severity}: {Exception?.ToString() ?? Message}{(Context is null ? "" : $" [{Context}]")}";
}

/// <summary>The engine's console. It may be written from any thread.</summary>
public static class Log
{
    public static void Info(string message) => Write(new(LogSeverity.Info, message));

    public static void Warning(string message) => Write(new(LogSeverity.Warning, message));

    public static void Error(string message) => Write(new(LogSeverity.Error, message));

    public static void Exception(Exception exception) => Write(new(LogSeverity.Error, exception.Message, exception));

    /// <summary>Runs a handler and logs its failure, so that play goes on.</summary>
    public static void Guard(Action handler) => Guard(static action => action(), handler);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T> handler, T argument)
    {
        try
        {
            handler(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    public static void WriteToConsole(LogEntry entry) =>
        (entry.Severity == LogSeverity.Info ? Console.Out : Console.Error).WriteLine(entry);

    public static void Write(LogEntry entry) => (Runtime.CurrentOrNull?.Options.LogSink ?? WriteToConsole)(entry);
}
