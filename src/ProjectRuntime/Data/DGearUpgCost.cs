namespace ProjectRuntime.Data;

/// <summary>The gold that raises gear from a level to the next, starting at level 1.</summary>
public sealed class DGearUpgCost : KeyedTable<DGearUpgCost, int, GearUpgCostData>
{
    public static int GetMaxGearLevel() => Index.Count + 1;

    protected override int KeyOf(GearUpgCostData row) => row.Level;
}

public sealed record GearUpgCostData
{
    public int Level { get; init; }
    public int GoldNeededToLevel { get; init; }
}
