using quenmoor.Platform;

namespace quenmoor.Offline;

public readonly record struct TracedEvent(string Name, string Properties);

/// <summary>Keeps the latest events in memory, oldest first. Nothing is stored or sent.</summary>
public sealed class OfflineTracking : IQMTrackingWrapper
{
    /// <summary>How many events of each kind are kept.</summary>
    public const int Capacity = 512;

    private readonly Queue<TracedEvent> _events = new();
    private readonly Queue<string> _attributionTokens = new();

    public IReadOnlyCollection<TracedEvent> Events => _events;
    public IReadOnlyCollection<string> AttributionTokens => _attributionTokens;

    /// <summary>The JSON of the last update of the user's properties.</summary>
    public string? UserProperties { get; private set; }

    public void AttributionTrackEvent(string eventToken) => Record(_attributionTokens, eventToken);

    public void TraceEvent(string eventName, string properties) => Record(_events, new(eventName, properties));

    public void UserSet(string paramsJson, int kind) => UserProperties = paramsJson;

    private static void Record<T>(Queue<T> record, T entry)
    {
        if (record.Count == Capacity)
            record.Dequeue();
        record.Enqueue(entry);
    }
}
