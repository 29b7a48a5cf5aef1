/*
 * Groups promotion rows by set and then by unlock level, so that one lookup with a champion's
 * PromotionSetId gives all of its steps, or null for an unknown set.
 */
namespace ProjectRuntime.Data;

/// <summary>What each promotion step gives a champion.</summary>
public sealed class DChampionPromotion : DataTable<DChampionPromotion, ChampionPromotionData>
{
    /// <summary>
    /// Grouped from Data at the first read and then kept in the backing field, so later lookups
    /// skip that work.
    /// </summary>
    private IReadOnlyDictionary<string, IReadOnlyDictionary<int, ChampionPromotionData>> BySet =>
        field ??= Data.IndexBy(row => row.PromotionSetId, row => row.LevelUnlock);

    /// <summary>A set's steps by promotion level.</summary>
    public static IReadOnlyDictionary<int, ChampionPromotionData>? GetDataById(string? promotionSetId) =>
        GetAllData().BySet.Find(promotionSetId);
}

public sealed record ChampionPromotionData
{
    public string PromotionSetId { get; init; } = "";
    public int LevelUnlock { get; init; }
    public string StarPassive { get; init; } = "";
    public int HealthPerPromote { get; init; }
    public int AttackPerPromote { get; init; }
}
