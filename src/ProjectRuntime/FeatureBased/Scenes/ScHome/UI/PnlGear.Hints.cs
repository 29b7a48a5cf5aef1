/*
 * Answers from the profile and the gear data whether a slot can be filled, raised, merged or given
 * something better. ShouldShowRedDot combines the free slot and level checks behind the tab's
 * unlock; the checks for one slot share GearIn, which finds what is equipped.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// Whether there is something for the player to do here. None of it needs the page to exist.
public sealed partial class PnlGear
{
    public static bool ShouldShowRedDot() =>
        Unlocks.IsMet(DGlobals.GetGlobals().GearTabUnlockWorldRequirement)
        && (HasGearForFreeSlot() || GearLevel.CanRaise);

    /// <summary>
    /// Owning 2 gears with both equipped gives 2 &lt; 2, so empty slots alone raise no hint.
    /// </summary>
    public static bool HasGearForFreeSlot() =>
        Profile.GetAllEquippedGears().Count < int.Min(UserSaveDataManager.WeaponSlots.Count, Profile.UserGears.Count);

    /// <summary>Merging is for collectors, so it never calls for attention.</summary>
    public static bool ShouldMergeGearShowRedDot() => false;

    public static bool IsSlotEquippedAndUpgradable(SlotType slotType) =>
        Profile.GetUserSlot(slotType) is { GUID.Length: > 0 } slot && GearLevel.CanRaiseFrom(slot.Level);

    /// <summary>
    /// Copies are counted over all owned gear, the equipped one included.
    /// </summary>
    public static bool IsSlotEquippedAndMergable(SlotType slotType) =>
        GearIn(slotType) is { } equipped
        && equipped.Rarity != DGlobals.GetGlobals().MaxGearRarity
        && Profile.UserGears.Values.Count(gear => gear.GearId == equipped.EquipmentId) >= GearMerge.CopiesNeeded;

    public static bool DoesSlotHaveBetterGear(SlotType slotType)
    {
        if (GearIn(slotType) is not { } equipped)
            return false;

        var type = Profile.GetGearTypeFromSlotType(slotType);
        return Profile.UserGears.Values.Any(gear =>
            DGear.GetDataById(gear.GearId) is { } row && row.Gear == type && row.Rarity > equipped.Rarity
        );
    }

    /// <summary>
    /// Null when the slot is empty or its gear has no data row.
    /// </summary>
    private static GearData? GearIn(SlotType slotType) =>
        DGear.GetDataById(Profile.GetUserGear(Profile.GetUserSlot(slotType)?.GUID ?? "")?.GearId);
}
