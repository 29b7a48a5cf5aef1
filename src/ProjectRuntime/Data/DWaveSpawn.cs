/*
 * Serves the spawn groups of a world, split by wave, and parses the cell that lists a group's
 * enemies. The rows are indexed by world once, while the split by wave is made anew at each call.
 * An unknown world gives an empty map, and a wave without groups has no key in it, so callers
 * should not index it blindly.
 */
using ProjectRuntime.Core.Solvane;

namespace ProjectRuntime.Data;

/// <summary>The spawn groups of each wave, which run side by side.</summary>
public sealed class DWaveSpawn : DataTable<DWaveSpawn, WaveSpawnData>
{
    /// <summary>
    /// Built from Data at the first access and then kept, so rows replaced later do not show up
    /// here.
    /// </summary>
    private IReadOnlyDictionary<string, IReadOnlyList<WaveSpawnData>> ByWorld =>
        field ??= Data.ListBy(row => row.WorldId);

    /// <summary>A new map from wave number to that wave's groups.</summary>
    public static Dictionary<int, List<WaveSpawnData>> GetDataByWorld(string? worldId) =>
        (GetAllData().ByWorld.Find(worldId) ?? [])
            .GroupBy(row => row.WaveNumber)
            .ToDictionary(wave => wave.Key, wave => wave.ToList());

    /// <summary>
    /// Each pair in the cell reads as enemy id first, then quantity, which is converted to an
    /// integer.
    /// </summary>
    public static List<EnemySpawnStruct> ParseEnemySpawnStructs(string cell) =>
        SheetCell.Pairs(cell, (id, quantity) => new EnemySpawnStruct(id, CommonUtil.ConvertToInt32(quantity)));
}

public sealed record WaveSpawnData
{
    public string WorldId { get; init; } = "";
    public int WaveNumber { get; init; }

    /// <summary>What one cycle spawns.</summary>
    public IReadOnlyList<EnemySpawnStruct> EnemySpawnStructs { get; init; } = [];

    /// <summary>
    /// The four modifiers start at 1, which as a factor changes nothing; those of WaveData start at
    /// 0.
    /// </summary>
    public float HpModifier { get; init; } = 1;
    public float AttackModifier { get; init; } = 1;
    public float DefenseModifier { get; init; } = 1;
    public float MovementSpeedModifier { get; init; } = 1;

    /// <summary>Seconds before the first cycle.</summary>
    public float StartDelay { get; init; }

    /// <summary>Seconds between cycles.</summary>
    public float Interval { get; init; }

    public int NumberOfCycles { get; init; }
    public string WaitZoneId { get; init; } = "";
    public string MovementZoneId { get; init; } = "";
    public bool IsInfiniteSpawn { get; init; }
    public string HpModifierGrowth { get; init; } = "";
    public string AttackModifierGrowth { get; init; } = "";
    public string DefenseModifierGrowth { get; init; } = "";
}

public readonly record struct EnemySpawnStruct(string EnemyId, int QuantityToSpawn);

public enum InfiniteStatGrowthCondition
{
    NONE = 0,
    SPAWN_COUNT = 1,
}
