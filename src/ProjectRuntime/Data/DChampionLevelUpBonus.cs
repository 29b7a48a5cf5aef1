namespace ProjectRuntime.Data;

/// <summary>The passives that champions earn at set levels.</summary>
public sealed class DChampionLevelUpBonus : DataTable<DChampionLevelUpBonus, ChampionLevelUpBonusData>
{
    private IReadOnlyDictionary<string, IReadOnlyDictionary<int, ChampionLevelUpBonusData>> BySet =>
        field ??= Data.IndexBy(row => row.LevelUpSetId, row => row.LevelUnlock);

    /// <summary>A set's bonuses by the level that unlocks them.</summary>
    public static IReadOnlyDictionary<int, ChampionLevelUpBonusData>? GetDataById(string? levelUpSetId) =>
        GetAllData().BySet.Find(levelUpSetId);
}

public sealed record ChampionLevelUpBonusData
{
    public string LevelUpSetId { get; init; } = "";
    public int LevelUnlock { get; init; }
    public string SkillId { get; init; } = "";
    public string PassiveDescription { get; init; } = "";

    /// <summary>The bonus counts whichever champion is in use.</summary>
    public bool IsGlobal { get; init; }
}
