/*
 * Gives each talent improvement a fixed number, with EMPTY as default; INCREASE_HP and
 * INCREASE_MAX_HP are separate skills, as are their ATK counterparts.
 */
namespace ProjectRuntime.Data;

/// <summary>What a talent node improves.</summary>
public enum TalentSkill
{
    EMPTY = 0,
    INCREASE_HP = 1,
    INCREASE_ATK = 2,
    STARTING_PERK = 3,
    PERK_REFRESH_COUNT = 4,
    MEDKIT_RECOVERY = 5,
    INCREASE_CRIT = 6,
    CHANCE_FULLHEAL = 7,
    CHANCE_GEAR = 8,
    CHANCE_GOLD = 9,
    CHANCE_BLUEPRINT = 10,
    INCREASE_MAX_HP = 11,
    INCREASE_MAX_ATK = 12,
}
