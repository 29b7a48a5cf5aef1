/*
 * Names the elements by fixed numbers, NONE being the default.
 */
namespace ProjectRuntime.Data;

public enum ElementType
{
    NONE = 0,
    PHYSICAL = 1,
    POISON = 2,
    FIRE = 3,
    LIGHTNING = 4,
    ICE = 5,
}
