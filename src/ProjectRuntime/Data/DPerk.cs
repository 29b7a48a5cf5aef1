namespace ProjectRuntime.Data;

/// <summary>The perks offered at a level-up in battle.</summary>
public sealed class DPerk : KeyedTable<DPerk, string, PerkData>
{
    public static List<PerkData> GetPerksWithRarity(Rarity rarity) => [.. Rows.Where(row => row.Rarity == rarity)];

    public static List<PerkData> GetPerksExceptGivenRarity(Rarity rarity) =>
        [.. Rows.Where(row => row.Rarity != rarity)];

    public static List<int> GetPerkWeightsById(IEnumerable<PerkData> perks) =>
        [.. perks.Select(perk => Index[perk.PerkId].Weight)];

    protected override string KeyOf(PerkData row) => row.PerkId;
}

public sealed record PerkData
{
    public string PerkId { get; init; } = "";
    public string SkillId { get; init; } = "";
    public Rarity Rarity { get; init; }
    public int Stars { get; init; }

    /// <summary>The draw weight among the perks of its rarity.</summary>
    public int Weight { get; init; }

    /// <summary>The world, or "world:wave", that must have been reached; empty for none.</summary>
    public string Requirement { get; init; } = "";

    public int MaxCount { get; init; }
    public string PerkName { get; init; } = "";
    public string PerkDescription { get; init; } = "";
    public string PerkIconPath { get; init; } = "";
    public int SubWeaponLine { get; init; }
}
