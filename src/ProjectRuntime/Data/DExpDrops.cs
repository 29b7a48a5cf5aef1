/*
 * Holds gem rows that can be found by id, by experience amount or by 1-based position.
 */
namespace ProjectRuntime.Data;

/// <summary>The kinds of experience gem.</summary>
public sealed class DExpDrops : KeyedTable<DExpDrops, string, ExpDropData>
{
    /// <summary>
    /// Needs an exact match: an amount between two gems' values gives null, not the nearest gem.
    /// </summary>
    public static ExpDropData? GetGemByExpAmount(int exp) => Index.Values.FirstOrDefault(row => row.ExpAmount == exp);

    /// <summary>The 1-based position of a row, or -1.</summary>
    public static int GetWorldNumberById(string? id) => NumberOf(id);

    /// <summary>
    /// Number 1 reads Rows[0], so the -1 that GetWorldNumberById gives for a miss must not be
    /// passed here.
    /// </summary>
    public static string GetWorldIdByWorldNumber(int number) => Rows[number - 1].Id;

    protected override string KeyOf(ExpDropData row) => row.Id;
}

public sealed record ExpDropData
{
    public string Id { get; init; } = "";
    public string IconPath { get; init; } = "";
    public int ExpAmount { get; init; }
}
