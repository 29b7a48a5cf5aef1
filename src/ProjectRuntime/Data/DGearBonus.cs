/*
 * Maps a bonus table id to one skill id for each rarity from uncommon to legendary, and resolves
 * those ids to DMetaGearSkill rows. SkillsOfTiers walks a range of rarities, gets each id from
 * SkillIdOf and looks it up. GetGearBonusSkills runs that walk from rare upwards and keeps only
 * the ids.
 */
namespace ProjectRuntime.Data;

/// <summary>The <see cref="DMetaGearSkill"/> that a gear unlocks at each rarity.</summary>
public sealed class DGearBonus : KeyedTable<DGearBonus, string, GearBonusData>
{
    /// <summary>The passives from the rare tier up to <paramref name="rarity"/>.</summary>
    public static List<string> GetGearBonusSkills(string id, Rarity rarity)
    {
        // Superseded skills stay in this list, whereas DGear.GetGearPassiveIds starts at uncommon
        // and removes those that higher tiers replace.
        if (GetDataById(id) is { } bonus)
            return [.. bonus.SkillsOfTiers(Rarity.RARE, rarity).Select(skill => skill.GearSkillId)];

        Log.Error($"Gear Bonus ID {id} not found");
        return [];
    }

    protected override string KeyOf(GearBonusData row) => row.RarityBonusTableID;
}

public sealed record GearBonusData
{
    public string RarityBonusTableID { get; init; } = "";
    public string UncommonSkillID { get; init; } = "";
    public string RareSkillID { get; init; } = "";
    public string EpicSkillID { get; init; } = "";
    public string LegendarySkillID { get; init; } = "";

    /// <summary>The skill that exactly this rarity unlocks; empty for none.</summary>
    public string SkillIdOf(Rarity rarity) =>
        rarity switch
        {
            Rarity.UNCOMMON => UncommonSkillID,
            Rarity.RARE => RareSkillID,
            Rarity.EPIC => EpicSkillID,
            Rarity.LEGENDARY => LegendarySkillID,
            _ => "",
        };

    /// <summary>
    /// Both ends are included, lowest first; a lowest above highest yields nothing.
    /// </summary>
    internal IEnumerable<MetaGearSkillData> SkillsOfTiers(Rarity lowest, Rarity highest)
    {
        for (var tier = lowest; tier <= highest; tier++)
        {
            // A tier without a matching row, or whose row has a blank id, is skipped, so the
            // result can be shorter than the range.
            if (DMetaGearSkill.GetDataById(SkillIdOf(tier)) is { GearSkillId: not "" } skill)
                yield return skill;
        }
    }
}
