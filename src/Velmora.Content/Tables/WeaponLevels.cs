/*
 * Holds one designer line for a range of weapon levels, which Expand writes out as a row for each
 * level, both ends included. RowBinder fills the properties by name, so renaming one also changes
 * the column that the data file must use.
 */
using ProjectRuntime.Data;

namespace Velmora.Content.Tables;

/// <summary>A run of a weapon's levels as a designer writes it: one line in place of a row for each level.</summary>
internal sealed record WeaponLevels
{
    public string Id { get; init; } = "";
    public int FromLevel { get; init; } = 1;
    public int ToLevel { get; init; } = 1;

    /// <summary>The attack at <see cref="FromLevel"/>.</summary>
    public int Attack { get; init; }
    public float AttackPerLevel { get; init; }
    public int Health { get; init; }
    public int Silver { get; init; }
    public string WeaponSkill { get; init; } = "";
    public WeaponTargetType TargetType { get; init; }
    public string WeaponName { get; init; } = "";
    public string WeaponDesc { get; init; } = "";
    public string IconImagePath { get; init; } = "";

    /// <summary>
    /// Attack is rounded from the total growth since FromLevel, so rounding errors do not add up:
    /// 10 with 2.4 a level gives 10, 12, 15, 17. A ToLevel below FromLevel gives no rows.
    /// </summary>
    public IEnumerable<BackpackStatData> Expand()
    {
        for (var level = FromLevel; level <= ToLevel; level++)
        {
            yield return new BackpackStatData
            {
                Id = Id,
                Level = level,
                Attack = Attack + Scalar.RoundToInt(AttackPerLevel * (level - FromLevel)),
                Health = Health,
                Silver = Silver,
                WeaponSkill = WeaponSkill,
                TargetType = TargetType,
                WeaponName = WeaponName,
                WeaponDesc = WeaponDesc,
                IconImagePath = IconImagePath,
            };
        }
    }
}
