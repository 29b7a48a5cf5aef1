namespace ProjectRuntime.Data;

/// <summary>The cost of raising a champion from a level to the next, starting at level 1.</summary>
public sealed class DChampionUpgCost : KeyedTable<DChampionUpgCost, int, ChampionUpgCostData>
{
    public static int GetMaxChampionLevel() => Index.Count + 1;

    public static string GetUpgradeCostString(int level)
    {
        if (GetDataById(level) is { } row)
            return CostString(row.GoldCost, row.OrbCost);

        Log.Error($"Level is not found {level}");
        return "";
    }

    /// <summary>Everything that was spent to reach <paramref name="level"/>, as a resource text.</summary>
    public static string GetRefundCostString(int level, out int gold, out int orbs)
    {
        gold = orbs = 0;
        if (level <= 1 || level > GetMaxChampionLevel() || !Index.ContainsKey(level - 1))
        {
            Log.Error($"Invalid refund cost level {level}");
            return "";
        }

        for (var paid = 1; paid < level; paid++)
        {
            gold += Index[paid].GoldCost;
            orbs += Index[paid].OrbCost;
        }
        return CostString(gold, orbs);
    }

    private static string CostString(int gold, int orbs) => $"ITEM:{Currency.Gold}:{gold},ITEM:{Currency.Orb}:{orbs}";

    protected override int KeyOf(ChampionUpgCostData row) => row.Level;
}

public sealed record ChampionUpgCostData
{
    public int Level { get; init; }
    public int GoldCost { get; init; }
    public int OrbCost { get; init; }
}
