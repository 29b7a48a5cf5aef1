/*
 * Numbers the rarities upward from COMMON to MYTHIC, with NONE as default.
 */
namespace ProjectRuntime.Data;

public enum Rarity
{
    NONE = 0,
    COMMON = 1,
    UNCOMMON = 2,
    RARE = 3,
    EPIC = 4,
    LEGENDARY = 5,
    MYTHIC = 6,
}
