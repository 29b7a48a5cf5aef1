/*
 * Numbers the upgradable stats; Description texts are readable by reflection, but NONE and
 * MOVE_SPEED have none.
 */
using System.ComponentModel;

namespace ProjectRuntime.Data;

public enum StatUpgradeType
{
    NONE = 0,

    [Description("Health")]
    MAX_HP = 1,

    [Description("Damage")]
    ATK = 2,

    [Description("Armor")]
    DEF = 3,

    [Description("Lifesteal")]
    LIFESTEAL = 4,
    MOVE_SPEED = 5,
}
