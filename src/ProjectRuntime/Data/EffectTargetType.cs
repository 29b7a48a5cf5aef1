/*
 * Names the kinds of target; an unset field reads as NONE.
 */
namespace ProjectRuntime.Data;

public enum EffectTargetType
{
    NONE = 0,
    CHAMPION = 1,
    TROOP = 2,
    ENEMY = 3,
    OPPOSING_FACTION = 4,
    ALLY_FACTION = 5,
    SELF = 6,
}
