namespace ProjectRuntime.Data;

/// <summary>The shards that promote a champion from a level to the next, starting at level 0.</summary>
public sealed class DChampionPromotionCost : KeyedTable<DChampionPromotionCost, int, ChampionPromotionCostData>
{
    public static int GetMaxChampionPromotionLevel() => Index.Count;

    protected override int KeyOf(ChampionPromotionCostData row) => row.Level;
}

public sealed record ChampionPromotionCostData
{
    public int Level { get; init; }
    public int ShardCost { get; init; }
}
