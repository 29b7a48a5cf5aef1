using Velmora.Engine.Platform;

namespace ProjectRuntime.Data;

/// <summary>Reminders, each due so long after the game was last left.</summary>
public sealed class DNotification : KeyedTable<DNotification, string, NotificationData>
{
    protected override string KeyOf(NotificationData row) => row.Id;
}

public sealed record NotificationData
{
    public string Id { get; init; } = "";

    /// <summary>Rows with the same id share a channel, which the first of them describes.</summary>
    public string ChannelId { get; init; } = "";

    public string ChannelName { get; init; } = "";
    public NotificationImportance ChannelImportance { get; init; }
    public string ChannelDescription { get; init; } = "";
    public string Title { get; init; } = "";
    public string Message { get; init; } = "";
    public int Day { get; init; }
    public int Hour { get; init; }
    public int Minute { get; init; }
    public int Second { get; init; }
}
