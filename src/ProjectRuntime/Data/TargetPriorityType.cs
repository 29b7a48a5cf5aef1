/*
 * Numbers the ways to prefer a target, such as by closeness, at random or by kind, with TGT_NONE
 * as default.
 */
namespace ProjectRuntime.Data;

public enum TargetPriorityType
{
    TGT_NONE = 0,
    TGT_CLOSEST = 1,
    TGT_RANDOM = 2,
    TGT_CHAMPION = 3,
    TGT_MELEE = 4,
    TGT_RANGE = 5,
    TGT_FLYING = 6,
    TGT_GROUND = 7,
    TGT_MELEE_VULNERABLE = 8,
    TGT_MELEE_RESISTANT = 9,
    TGT_RANGE_VULNERABLE = 10,
    TGT_RANGE_RESISTANT = 11,
    TGT_TROOP = 12,
    TGT_CHAMPION_HIT = 13,
    TGT_SELF = 14,
}
