/*
 * Combines a champion's data row with the player's level and promotion level to answer what it
 * costs, whether it can improve and how strong it is. Of takes the two levels as they are at that
 * moment, so ask for a new value after an upgrade. Resources and promotion bonuses are read from
 * the profile at each access.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>How far an owned champion has come, and what the next steps cost.</summary>
public readonly record struct ChampionProgress(ChampionData Row, int Level, int PromotionLevel)
{
    public bool IsAtLevelCap => Level >= DChampionUpgCost.GetMaxChampionLevel();
    public bool IsAtPromotionCap => PromotionLevel >= DChampionPromotionCost.GetMaxChampionPromotionLevel();

    /// <summary>Only below the cap.</summary>
    public string LevelUpCost => DChampionUpgCost.GetUpgradeCostString(Level);

    /// <summary>Only below the cap.</summary>
    public ResourceStruct PromotionCost =>
        new(
            EnumResourceType.ITEM,
            Row.PromotionShardItem,
            DChampionPromotionCost.GetDataById(PromotionLevel)!.ShardCost
        );

    /// <summary>
    /// The cap is tested first because the cost may be asked only below it.
    /// </summary>
    public bool CanLevelUp => !IsAtLevelCap && ResourceStruct.CanConsumeResources(LevelUpCost);
    public bool CanPromote => !IsAtPromotionCap && PromotionCost.CanConsume();
    public bool CanImprove => CanLevelUp || CanPromote;

    /// <summary>
    /// A champion without a growth row gets a newly made one, so the stats below need no null
    /// check.
    /// </summary>
    public ChampionLevelStatData Growth => DChampionLevelStat.GetDataById(Row.Id) ?? new();
    /// <summary>
    /// Level 1 is the base and adds no growth. With a base of 100 and 5 for each level, level 3
    /// gives 110 before the promotion bonus. The fraction is cut only from the total.
    /// </summary>
    public int Attack => (int)(Row.BaseAttack + Growth.AtkPerLevel * (Level - 1) + Profile.GetPromotionAttack(Row.Id));
    public int Health => (int)(Row.BaseHp + Growth.HpPerLevel * (Level - 1) + Profile.GetPromotionHealth(Row.Id));

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    /// <summary>Null for a champion that the player does not own.</summary>
    public static ChampionProgress? Of(string championId) =>
        Profile.GetUserChampion(championId) is { } owned && DChampion.GetDataById(championId) is { } row
            ? new(row, owned.Level, owned.PromotionLevel)
            : null;

    public ChampionPromotionData? PromotionAt(int promotionLevel) =>
        DChampionPromotion.GetDataById(Row.PromotionSetId)?.GetValueOrDefault(promotionLevel);
}
