namespace ProjectRuntime.Data;

/// <summary>A place for gear on the car. Saves hold both the names and the numbers.</summary>
public enum SlotType
{
    NONE = 0,
    WEAPON_1 = 1,
    WEAPON_2 = 2,
    WEAPON_3 = 3,
    WEAPON_4 = 4,
    UNUSED_ARMOR = 5,
    UNUSED_CHASSIS = 6,
    UNUSED_WEAPON1 = 8,
    UNUSED_WEAPON2 = 9,
    UNUSED_WEAPON3 = 10,
}
