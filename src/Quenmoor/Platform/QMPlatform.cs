using quenmoor.Offline;

namespace quenmoor.Platform;

/// <summary>
/// The wrappers to which the facades forward. They are the offline backend unless a host with a native SDK replaces
/// them before the first facade is used.
/// </summary>
public static class QMPlatform
{
    public static IQMCoreWrapper Core
    {
        get => State.Core;
        set => State.Core = value;
    }
    public static IQMAccountWrapper Account
    {
        get => State.Account;
        set => State.Account = value;
    }
    public static IQMAdvertisingWrapper Advertising
    {
        get => State.Advertising;
        set => State.Advertising = value;
    }
    public static IQMTrackingWrapper Tracking
    {
        get => State.Tracking;
        set => State.Tracking = value;
    }

    /// <summary>Present only where the crash-report integration runs.</summary>
    public static IQMCrashReporter? CrashReporter
    {
        get => State.CrashReporter;
        set => State.CrashReporter = value;
    }

    private static PlatformState State => Runtime.Current.Held(static () => new PlatformState());

    /// <summary>The wrappers of this runtime.</summary>
    private sealed class PlatformState
    {
        public IQMCoreWrapper Core = new OfflineCore();
        public IQMAccountWrapper Account = new OfflineAccount();
        public IQMAdvertisingWrapper Advertising = new OfflineAdvertising();
        public IQMTrackingWrapper Tracking = new OfflineTracking();
        public IQMCrashReporter? CrashReporter;
    }
}
