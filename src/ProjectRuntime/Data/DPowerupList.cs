namespace ProjectRuntime.Data;

/// <summary>The power-ups that enemies drop.</summary>
public sealed class DPowerupList : KeyedTable<DPowerupList, string, PowerupData>
{
    /// <summary>The 1-based position of a row, or -1.</summary>
    public static int GetWorldNumberById(string? id) => NumberOf(id);

    public static string GetWorldIdByWorldNumber(int number) => Rows[number - 1].Id;

    protected override string KeyOf(PowerupData row) => row.Id;
}

public sealed record PowerupData
{
    public string Id { get; init; } = "";
    public int MaxNumberDropped { get; init; }
    public string PrefabPath { get; init; } = "";

    /// <summary>Read by the pickup, each kind in its own way.</summary>
    public string Params { get; init; } = "";
}
