namespace ProjectRuntime.Data;

/// <summary>The gear that a player can own, one row for each rarity of it.</summary>
public sealed class DGear : KeyedTable<DGear, string, GearData>
{
    public static string? GetIconPathFromId(string? id) => GetDataById(id)?.Icon;

    public static List<string> GetAllGearIds() => [.. Index.Keys];

    /// <summary>The passives that a gear's rarity has unlocked, lowest tier first, less those superseded.</summary>
    public static List<string> GetGearPassiveIds(string id)
    {
        if (GetDataById(id) is not { } gear || DGearBonus.GetDataById(gear.GearBonusTableID) is not { } bonus)
            return [];

        var passives = bonus.SkillsOfTiers(Rarity.UNCOMMON, gear.Rarity).Select(skill => skill.GearSkillId).ToList();
        foreach (var skill in bonus.SkillsOfTiers(Rarity.RARE, gear.Rarity))
            passives.Remove(skill.Replaces);
        return passives;
    }

    protected override string KeyOf(GearData row) => row.EquipmentId;
}

public sealed record GearData
{
    public string EquipmentId { get; init; } = "";
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public Rarity Rarity { get; init; }
    public GearType Gear { get; init; }

    /// <summary>The gear that three of these merge into; empty at the end of the chain.</summary>
    public string MergeGear { get; init; } = "";

    public int Level1Hp { get; init; }
    public int Level1Atk { get; init; }
    public int Level1Def { get; init; }
    public int Level50Hp { get; init; }
    public int Level50Atk { get; init; }
    public int Level50Def { get; init; }
    public string GearBonusTableID { get; init; } = "";
    public string PrefabPath { get; init; } = "";
    public string Icon { get; init; } = "";
    public int SubWeaponLine { get; init; }
}

public enum GearType
{
    NONE = 0,
    ENGINE = 1,
    COATING = 2,
    BUMPER = 3,
    WHEELS = 4,
    ARMOR = 5,
    CHASSIS = 6,
    WEAPON = 7,
}
