namespace ProjectRuntime.Data;

/// <summary>What a reward or a cost consists of.</summary>
public enum EnumResourceType
{
    CHAMPION = 1,
    BUILDING = 2,
    GEAR = 3,
    ITEM = 4,
    ENERGY = 5,
    BACKPACK = 6,
}
