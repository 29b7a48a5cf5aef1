/*
 * Turns calls at fixed levels into NLog events on one root logger, and lets a host attach targets
 * while the program runs. The current runtime holds the instance, whereas the NLog configuration
 * that it resets and extends is static. Messages pass through `Write`, which drops those that no
 * rule wants; exceptions go straight to the root logger.
 */
using NLog;
using NLog.Config;
using NLog.Targets;

namespace TzDebugger;

/// <summary>Hands log entries to the registered targets. There are none until a host adds one.</summary>
public sealed class Logger
{
    private readonly NLog.Logger _root;

    private Logger()
    {
        LogManager.Configuration = new LoggingConfiguration();
        _root = LogManager.GetLogger("");
    }

    public static Logger Instance => Runtime.Current.Held(() => new Logger());

    public void Trace(object? message) => Write(NLog.LogLevel.Trace, message);

    public void Debug(object? message) => Write(NLog.LogLevel.Debug, message);

    public void Warn(object? message) => Write(NLog.LogLevel.Warn, message);

    public void Error(object? message) => Write(NLog.LogLevel.Error, message);

    /// <summary>
    /// Logged at Error with an empty message, so a layout has to render the exception itself to
    /// show anything of it.
    /// </summary>
    public void Exception(Exception exception) => _root.Error(exception, "");

    /// <summary>Sends every entry of at least <paramref name="minLevel"/> to a target, replacing one of its class.</summary>
    public void AddTarget(Target target, NLog.LogLevel minLevel)
    {
        var name = target.GetType().FullName!;
        var configuration = LogManager.Configuration ?? new LoggingConfiguration();

        target.Name = name;
        configuration.RemoveTarget(name);
        configuration.AddTarget(name, target);
        configuration.RemoveRuleByName(name);
        configuration.AddRule(new LoggingRule("*", minLevel, target) { RuleName = name });

        LogManager.Configuration = configuration;
        LogManager.ReconfigExistingLoggers();
    }

    private void Write(NLog.LogLevel level, object? message)
    {
        // Asking first spares `ToString` for an entry that no target takes. Naming this class in
        // the call lets NLog look past it for the real call site.
        if (_root.IsEnabled(level))
            _root.Log(typeof(Logger), new LogEventInfo(level, _root.Name, message?.ToString() ?? ""));
    }
}
