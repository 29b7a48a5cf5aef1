using ProjectRuntime.Core.Solvane;

namespace ProjectRuntime.Data;

/// <summary>Counters that refill with time, such as stamina and daily charges.</summary>
public sealed class DEnergy : KeyedTable<DEnergy, string, EnergyData>
{
    public static List<string> GetAllEnergyIds() => [.. Index.Keys];

    protected override string KeyOf(EnergyData row) => row.Id;
}

public sealed record EnergyData
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public string Image { get; init; } = "";
    public ResetType ResetType { get; init; }

    /// <summary>Seconds for each regained unit, when the reset type is <see cref="ResetType.Interval"/>.</summary>
    public int Interval { get; init; }

    /// <summary>The count that refilling reaches.</summary>
    public int MaxCap { get; init; }

    /// <summary>The count at which gains from other sources stop.</summary>
    public int MaxOvercap { get; init; }

    public Rarity Rarity { get; init; }
}
