namespace ProjectRuntime.Data;

/// <summary>How many enemies each movement zone of a world holds at once.</summary>
public sealed class DMovementZone : DataTable<DMovementZone, MovementZoneData>
{
    private IReadOnlyDictionary<string, IReadOnlyDictionary<string, MovementZoneData>> ByWorld =>
        field ??= Data.IndexBy(row => row.WorldId, row => row.MovementZoneId);

    /// <exception cref="KeyNotFoundException">The world or the zone is unknown.</exception>
    public static int GetZoneMaxCount(string worldId, string movementZoneId) =>
        GetAllData().ByWorld[worldId][movementZoneId].MaxCount;
}

public sealed record MovementZoneData
{
    public string WorldId { get; init; } = "";
    public string MovementZoneId { get; init; } = "";
    public int MaxCount { get; init; }
}
