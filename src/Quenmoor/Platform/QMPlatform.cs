using quenmoor.Offline;

namespace quenmoor.Platform;

/// <summary>
/// The wrappers to which the facades forward. They are the offline backend unless a host with a native SDK replaces
/// them before the first facade is used.
/// </summary>
public static class QMPlatform
{
    public static IQMCoreWrapper Core { get; set; } = new OfflineCore();
    public static IQMAccountWrapper Account { get; set; } = new OfflineAccount();
    public static IQMAdvertisingWrapper Advertising { get; set; } = new OfflineAdvertising();
    public static IQMTrackingWrapper Tracking { get; set; } = new OfflineTracking();

    /// <summary>Present only where the crash-report integration runs.</summary>
    public static IQMCrashReporter? CrashReporter { get; set; }
}
