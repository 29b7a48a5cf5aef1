/*
 * Numbers the kinds of unit; the values are consecutive, not combinable flags.
 */
namespace ProjectRuntime.Data;

public enum UnitType
{
    NONE = 0,
    FLYING = 1,
    RANGE = 2,
    ELITE = 3,
    BOSS = 4,
    MULTIPART = 5,
}
