/*
 * Looks weapon rows up through a two-level index, id and then level, which is built on first use
 * and kept. The GetDataById lookups answer null for an unknown weapon or level, while the attack,
 * health and ammunition getters go through Require and throw. GetAmmoCount also follows the row
 * into DSkill and DEffect, so both must hold the ids it leads to.
 */
using ProjectRuntime.Core.Solvane;

namespace ProjectRuntime.Data;

/// <summary>Every weapon at every level.</summary>
public sealed class DBackpackStat : DataTable<DBackpackStat, BackpackStatData>
{
    private IReadOnlyDictionary<string, IReadOnlyDictionary<int, BackpackStatData>> ByWeapon =>
        field ??= Data.IndexBy(row => row.Id, row => row.Level);

    /// <summary>A weapon's rows by level.</summary>
    public static IReadOnlyDictionary<int, BackpackStatData>? GetDataById(string? id) => GetAllData().ByWeapon.Find(id);

    public static BackpackStatData? GetDataById(string? id, int level) => GetDataById(id)?.Find(level);

    public static int GetAttackByIdAndLevel(string id, int level) => Require(id, level).Attack;

    public static int GetHealthByIdAndLevel(string id, int level) => Require(id, level).Health;

    /// <summary>The ammunition figure shown for a weapon, or -1 for a kind that has none.</summary>
    public static int GetAmmoCount(string id, int level)
    {
        var skillId = Require(id, level).WeaponSkill;
        var skill = DSkill.GetDataById(skillId) ?? throw new KeyNotFoundException($"Unknown skill {skillId}");
        var effect = DEffect.GetDataById(skill.EffectIds[0])
            ?? throw new KeyNotFoundException($"Unknown effect {skill.EffectIds[0]}");
        // Empty pieces are dropped before counting, so "3::5" gives 3 and 5, and parts[1] is 5.
        var parts = effect.Param5.Split(':', StringSplitOptions.RemoveEmptyEntries);
        // From "3:5" a rocket or shotgun shows 5 and a laser 3. Other kinds never index the
        // pieces, so their Param5 may be blank.
        return effect.EffectType switch
        {
            EffectType.ROCKET or EffectType.SHOTGUN => CommonUtil.ConvertToInt32(parts[1]),
            EffectType.LASER => CommonUtil.ConvertToInt32(parts[0]),
            _ => -1,
        };
    }

    /// <summary>
    /// Turns a missing row into an exception that names the id and level, so callers can read its
    /// fields unchecked.
    /// </summary>
    private static BackpackStatData Require(string id, int level) =>
        GetDataById(id, level) ?? throw new KeyNotFoundException($"Weapon {id} has no level {level}");
}

public sealed record BackpackStatData
{
    public string Id { get; init; } = "";
    public int Level { get; init; }
    public int Attack { get; init; }
    public int Health { get; init; }
    public int Silver { get; init; }

    /// <summary>The <see cref="DSkill"/> whose first effect is the weapon's main effect.</summary>
    public string WeaponSkill { get; init; } = "";

    public WeaponTargetType TargetType { get; init; }
    public string WeaponName { get; init; } = "";
    public string WeaponDesc { get; init; } = "";
    public string IconImagePath { get; init; } = "";
}

public enum WeaponTargetType
{
    NONE = 0,
    CLOSEST_ENEMY = 1,
    RANDOM_TARGET = 2,
    HIGHEST_ENEMY_ZONE = 3,
    ALL_ENEMIES_IN_RANGE = 4,
    CROSSHAIR = 5,
}
