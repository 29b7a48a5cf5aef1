namespace ProjectRuntime.Data;

/// <summary>The experience that leads from each in-battle level to the next.</summary>
public sealed class DCombatLevel : KeyedTable<DCombatLevel, int, CombatLevelData>
{
    /// <summary>The experience of levels 1 to <paramref name="level"/>, which must all have a row.</summary>
    public static int GetExpNeededUntilLevel(int level)
    {
        var total = 0;
        for (var passed = 1; passed <= level; passed++)
            total += Index[passed].XPNeededToLevelUp;
        return total;
    }

    protected override int KeyOf(CombatLevelData row) => row.Level;
}

public sealed record CombatLevelData
{
    public int Level { get; init; }
    public int XPNeededToLevelUp { get; init; }
}
