using ProjectRuntime.Data;
using Velmora.Engine.Platform;

namespace ProjectRuntime.Managers;

/// <summary>Local reminders to come back, timed from the moment the game was last left.</summary>
public sealed class NotificationManager
{
    private const string POST_NOTIFICATIONS = "android.permission.POST_NOTIFICATIONS";

    private bool _isRegisterChannel;

    private NotificationManager() { }

    public static NotificationManager Instance => Runtime.Current.Held(() => new NotificationManager());

    private static LocalizationManager Texts => LocalizationManager.Instance;

    public void RequestUserNotificationPermission()
    {
        if (!Notifications.HasPermission(POST_NOTIFICATIONS))
            Notifications.RequestPermission(POST_NOTIFICATIONS);
    }

    /// <summary>Replaces the whole schedule with one notification for each row of the table.</summary>
    public void ScheduleAllNotification()
    {
        RegisterNotificationChannel();
        Notifications.CancelAll();
        foreach (var row in DNotification.GetAllData().Data)
            ScheduleNotification(row);
    }

    /// <summary>Once for each run; a channel is described by the first of its rows.</summary>
    public void RegisterNotificationChannel()
    {
        if (_isRegisterChannel)
            return;

        foreach (var row in DNotification.GetAllData().Data.DistinctBy(row => row.ChannelId))
            Notifications.RegisterChannel(
                new(row.ChannelId, row.ChannelName, row.ChannelImportance, Texts[row.ChannelDescription])
            );
        _isRegisterChannel = true;
    }

    public void ScheduleNotification(NotificationData row)
    {
        var fireTime = Clock.Now + new TimeSpan(row.Day, row.Hour, row.Minute, row.Second);
        Notifications.Schedule(new(row.ChannelId, Texts[row.Title], Texts[row.Message], fireTime));
    }
}
