using ProjectRuntime.Data;

namespace ProjectRuntime.Managers.Battle;

/// <summary>The tables of the world that a battle plays: the world's row, its waves, and each wave's spawn groups.</summary>
public sealed class MissionTables
{
    /// <summary>Row n - 1 is wave n.</summary>
    private readonly IReadOnlyList<WaveData> _dWaves = [];

    private readonly IReadOnlyDictionary<int, List<WaveSpawnData>> _dWaveSpawns =
        new Dictionary<int, List<WaveSpawnData>>();

    /// <summary>No world, as before set-up has read one.</summary>
    public MissionTables() { }

    private MissionTables(
        WorldData world,
        IReadOnlyList<WaveData> waves,
        IReadOnlyDictionary<int, List<WaveSpawnData>> waveSpawns
    )
    {
        World = world;
        _dWaves = waves;
        _dWaveSpawns = waveSpawns;
    }

    public WorldData World { get; } = null!;
    public IReadOnlyList<WaveData> Waves => _dWaves;

    /// <summary>The spawn groups of each wave, by the wave's number counted from 1.</summary>
    public IReadOnlyDictionary<int, List<WaveSpawnData>> WaveSpawns => _dWaveSpawns;

    /// <summary>Reads the tables of a world; null, and logged, when the world does not exist or has no waves.</summary>
    public static MissionTables? Load(string worldId)
    {
        if (DWorld.GetDataById(worldId) is not { } world || DWave.GetDataByWorldId(worldId) is not { } waves)
        {
            Log.Error($"World {worldId} does not exist or has no waves");
            return null;
        }

        return new MissionTables(world, waves, DWaveSpawn.GetDataByWorld(worldId));
    }

    public WaveData Wave(int wave) => _dWaves[wave - 1];

    public List<WaveSpawnData> SpawnsOfWave(int wave) => _dWaveSpawns.GetValueOrDefault(wave) ?? [];

    public bool HasBoss(int wave) => WaveSpawns.TryGetValue(wave, out var groups) && BattleManager.HasBoss(groups);

    public bool HasAnyBoss => WaveSpawns.Values.Any(BattleManager.HasBoss);

    /// <summary>Every enemy entry of every wave's spawn groups.</summary>
    public IEnumerable<EnemySpawnStruct> EnemyEntries =>
        WaveSpawns.Values.SelectMany(groups => groups).SelectMany(group => group.EnemySpawnStructs);
}
