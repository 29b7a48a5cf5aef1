/*
 * Keeps permissions, channels and scheduled notifications in memory only, in one Record that is
 * fetched from the current Runtime on each access. Nothing here compares FireTime with a clock, so
 * an entry stays in Scheduled until CancelAll.
 */
namespace Velmora.Engine.Platform;

public enum NotificationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}

public sealed record NotificationChannel(string Id, string Name, NotificationImportance Importance, string Description);

public sealed record Notification(string ChannelId, string Title, string Text, DateTime FireTime);

/// <summary>The desktop shows no notifications: requests are accepted and recorded.</summary>
public static class Notifications
{
    public static IReadOnlyCollection<NotificationChannel> Channels => Current.Channels.Values;
    public static IReadOnlyList<Notification> Scheduled => Current.Scheduled;

    private static Record Current => Runtime.Current.Service<Record>();

    public static bool HasPermission(string permission) => Current.Permissions.Contains(permission);

    /// <summary>
    /// Grants at once: HasPermission is true for this string from the next call on, and a repeated
    /// request changes nothing.
    /// </summary>
    public static void RequestPermission(string permission) => Current.Permissions.Add(permission);

    /// <summary>
    /// Keyed by Id, so registering the same Id again replaces the earlier channel.
    /// </summary>
    public static void RegisterChannel(NotificationChannel channel) => Current.Channels[channel.Id] = channel;

    public static void Schedule(Notification notification) => Current.Scheduled.Add(notification);

    /// <summary>
    /// Channels and permissions outlive this; only the scheduled list is emptied.
    /// </summary>
    public static void CancelAll() => Current.Scheduled.Clear();

    private sealed class Record : EngineService
    {
        public HashSet<string> Permissions { get; } = [];
        public Dictionary<string, NotificationChannel> Channels { get; } = [];
        public List<Notification> Scheduled { get; } = [];
    }
}
