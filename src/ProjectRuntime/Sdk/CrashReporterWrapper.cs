using quenmoor.Platform;

namespace SharedRuntime.Core.Sdk;

/// <summary>Adds context to crash reports, where a crash reporter runs.</summary>
public static class CrashReporterWrapper
{
    public static void SetCustomKey(string key, string? value)
    {
        try
        {
            QMPlatform.CrashReporter?.SetCustomKey(key, value ?? "");
        }
        catch (Exception)
        {
            // A missing note in a crash report is no reason to cause a crash.
        }
    }

    public static void Log(string message) => QMPlatform.CrashReporter?.Log(message);
}
