namespace ProjectRuntime.Data;

/// <summary>The campaign in play order. A world's number is its position, counted from 1.</summary>
public sealed class DWorld : KeyedTable<DWorld, string, WorldData>
{
    /// <summary>The 1-based position of a row, or -1.</summary>
    public static int GetWorldNumberById(string? id) => NumberOf(id);

    public static string GetWorldIdByWorldNumber(int number) => Rows[number - 1].Id;

    protected override string KeyOf(WorldData row) => row.Id;
}

public sealed record WorldData
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public string HomeBGPrefabPath { get; init; } = "";

    /// <summary>Spent when a battle is won.</summary>
    public string EnergyCost { get; init; } = "";

    /// <summary>The render setup of the battle.</summary>
    public int RendererDataIndex { get; init; }

    /// <summary>The render setup of the home scene.</summary>
    public int HomeSceneRendererDataIndex { get; init; }

    public int NumberOfKillsNeededToGainSilver { get; init; }
    public int SilverGainedForKills { get; init; }
}
