/*
 * Keys one row of whole-number health, attack and defence gains by champion id, so a single lookup
 * gives what each level adds.
 */
namespace ProjectRuntime.Data;

/// <summary>What each champion gains with a level.</summary>
public sealed class DChampionLevelStat : KeyedTable<DChampionLevelStat, string, ChampionLevelStatData>
{
    protected override string KeyOf(ChampionLevelStatData row) => row.ChampionId;
}

public sealed record ChampionLevelStatData
{
    public string ChampionId { get; init; } = "";
    public int HpPerLevel { get; init; }
    public int AtkPerLevel { get; init; }
    public int DefPerLevel { get; init; }
}
