/*
 * Checks that the champion tables fit together: each champion has its rows in the unlock, stat,
 * bonus and promotion tables, and the ids, texts, prices and asset paths lead somewhere. The facts
 * share no state beyond the static tables and can run in any order. Completeness is tested by
 * direct lookups with Require, references by handing selectors and a Link to Follow.
 */
using ProjectRuntime.Tests.Content.Check;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed class ChampionRules : ContentRules
{
    private static IReadOnlyList<ChampionData> Champions => DChampion.GetAllData().Data;
    private static IReadOnlyList<PassiveDisplayData> Passives => DPassiveDisplay.GetAllData().Data;

    [Fact]
    public void Every_champion_has_all_its_rows()
    {
        RequireUnique(Champions, champion => champion.Id);
        RequireSequence(DChampionUpgCost.GetAllData().Data, cost => cost.Level);
        // Promotion levels are numbered from 0, so the start is given explicitly.
        RequireSequence(DChampionPromotionCost.GetAllData().Data, cost => cost.Level, first: 0);
        // Range takes a count, not an end, so the + 1 brings the cap itself in: a cap of 5 gives
        // the six levels 0 to 5.
        var promotions = Enumerable.Range(0, DChampionPromotionCost.GetMaxChampionPromotionLevel() + 1);
        foreach (var champion in Champions)
        {
            Require(DUnlockChampion.GetDataById(champion.Id) != null, champion, "it has no row in UnlockChampion");
            Require(
                DChampionLevelStat.GetDataById(champion.Id) != null,
                champion,
                "it has no row in ChampionLevelStat"
            );
            // The lookup goes by set id rather than champion id, so several champions may share
            // one bonus set.
            Require(
                DChampionLevelUpBonus.GetDataById(champion.LevelUpSetId) != null,
                champion,
                "its level-up set is unknown"
            );
            // The pattern fails on an unknown set, and only a set that was found reaches
            // ContainsKey. Levels above the cap are not looked at.
            Require(
                DChampionPromotion.GetDataById(champion.PromotionSetId) is { } steps
                    && promotions.All(steps.ContainsKey),
                champion,
                "its promotion set needs a row for every level from 0 to the cap"
            );
            // The match is exact: a champion with the id X must name SHARD_X, not merely some item
            // that exists.
            Require(
                champion.PromotionShardItem == $"SHARD_{champion.Id}",
                champion,
                "random shards would not promote it"
            );
        }
    }

    [Fact]
    public void Champion_rows_link_up()
    {
        // Built once here because both the fixed passives and the star passives of promotion steps
        // resolve against the same table.
        var passive = Link.To("passive", id => DPassiveDisplay.GetDataById(id) != null);
        var bonuses = DChampionLevelUpBonus.GetAllData().Data;
        var unlocks = DUnlockChampion.GetAllData().Data;
        Follow(Champions, Link.Text, champion => champion.DisplayName, champion => champion.Description);
        Follow(Champions, Link.Item, champion => champion.PromotionShardItem);
        Follow(Champions, Link.Weapon, champion => champion.DefaultWeaponId);
        Follow(Champions, passive, champion => champion.FixedPassiveId);
        Follow(DChampionPromotion.GetAllData().Data, passive, step => step.StarPassive);
        Follow(Passives, Link.Text, row => row.Name, row => row.Description);
        Follow(Passives, Link.Skill, row => row.SkillId);
        Follow(bonuses, Link.Text, bonus => bonus.PassiveDescription);
        Follow(bonuses, Link.Skill, bonus => bonus.SkillId);
        Follow(unlocks, Link.Text, unlock => unlock.CostDescription);
        // Rows that cannot be bought are left out, so their ResourceCost may hold anything.
        Follow(unlocks.Where(unlock => unlock.CanBeBought), Link.Cost, unlock => unlock.ResourceCost);
    }

    [Fact]
    public void Icons_exist()
    {
        Follow(Champions, Link.Sprite, champion => champion.Icon, champion => champion.UpgradeIconPath);
        Follow(Passives, Link.Sprite, passive => passive.Icon);
    }

    [Fact]
    public void Cars_exist() => Follow(Champions, Link.Template, champion => champion.PrefabPath);
}
