namespace ProjectRuntime.Data;

/// <summary>The waves of each world. A world's rows stand in wave order.</summary>
public sealed class DWave : DataTable<DWave, WaveData>
{
    private IReadOnlyDictionary<string, IReadOnlyList<WaveData>> ByWorld => field ??= Data.ListBy(row => row.WorldId);

    public static IReadOnlyList<WaveData>? GetDataByWorldId(string? worldId) => GetAllData().ByWorld.Find(worldId);
}

public sealed record WaveData
{
    public string WorldId { get; init; } = "";
    public int WaveNumber { get; init; }
    public WaveWinCondition WaveWinCondition { get; init; }
    public string WinConditionParams { get; init; } = "";
    public string Rewards { get; init; } = "";

    /// <summary>The map that the wave is fought on.</summary>
    public string PrefabName { get; init; } = "";

    public float HpModifier { get; init; }
    public float AttackModifier { get; init; }
    public int SilverGainedAtWaveStart { get; init; }
}

public enum WaveWinCondition
{
    NONE = 0,
    KILL_ALL_ENEMIES = 1,
}
