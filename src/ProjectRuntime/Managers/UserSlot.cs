using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

/// <summary>A place on the car for one piece of gear.</summary>
/// <param name="GUID">The equipped gear; empty for none.</param>
/// <param name="Level">The weapon slots all use the level of <see cref="SlotType.WEAPON_1"/>.</param>
public record struct UserSlot(SlotType SlotType, string GUID = "", int Level = 1);
