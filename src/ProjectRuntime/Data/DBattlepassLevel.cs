namespace ProjectRuntime.Data;

/// <summary>The levels of each season, with the rewards of both tracks.</summary>
public sealed class DBattlepassLevel : DataTable<DBattlepassLevel, BattlepassLevelData>
{
    public const string DateTimeFormat = DGlobals.DateTimeFormat;

    private IReadOnlyDictionary<string, IReadOnlyDictionary<int, BattlepassLevelData>> BySeason =>
        field ??= Data.IndexBy(row => row.BattlepassId, row => row.LevelId);

    public static IReadOnlyDictionary<int, BattlepassLevelData>? GetDataById(string? battlepassId) =>
        GetAllData().BySeason.Find(battlepassId);

    public static BattlepassLevelData? GetDataById(string? battlepassId, int levelId) =>
        GetDataById(battlepassId)?.Find(levelId);

    /// <summary>A season's levels by ascending score, or null when it has none.</summary>
    public static List<BattlepassLevelData>? GetSortedListDataById(string? battlepassId) =>
        GetDataById(battlepassId)?.Values.Order().ToList();

    /// <summary>The index of the last level that the score has reached, or -1.</summary>
    public static int GetBattlepassLevelIndexForExp(int score, IReadOnlyList<BattlepassLevelData> sortedLevels) =>
        sortedLevels.TakeWhile(level => level.ScoreRequired <= score).Count() - 1;
}

public sealed record BattlepassLevelData : IComparable<BattlepassLevelData>
{
    public string BattlepassId { get; init; } = "";
    public int LevelId { get; init; }
    public int ScoreRequired { get; init; }
    public string FreeReward { get; init; } = "";
    public string PaidReward { get; init; } = "";

    public int CompareTo(BattlepassLevelData? other) =>
        other is null ? 1 : ScoreRequired.CompareTo(other.ScoreRequired);
}
