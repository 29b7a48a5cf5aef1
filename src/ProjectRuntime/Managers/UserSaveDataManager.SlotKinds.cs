/*
 * Translates between slots and gear kinds, and looks up the gear behind a sub-weapon line. Both
 * directions of the translation rest on the switch in GearTypeOf. The sub-weapon queries go from
 * slot to equipped gear to its table row, through GetGearInSlot and GetGearRow, and then read
 * SubWeaponLine. Nothing here changes saved data, and a failed lookup comes back as NONE, null or
 * -1.
 */
using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

// Which gear goes in which slot, and the sub-weapon slots. The profile never creates those, so they read as empty.
public sealed partial class UserSaveDataManager
{
    private static IEnumerable<SlotType> SubWeaponSlots =>
        [SlotType.UNUSED_WEAPON1, SlotType.UNUSED_WEAPON2, SlotType.UNUSED_WEAPON3];

    public GearType GetGearTypeFromSlotType(SlotType slotType)
    {
        var gearType = GearTypeOf(slotType);
        if (gearType == GearType.NONE)
            Log.Error($"Tried to get Gear Type from Slot Type {slotType}");
        return gearType;
    }

    /// <summary>The first slot that takes this kind of gear.</summary>
    public SlotType GetSlotTypeFromGearType(GearType gearType)
    {
        // Enum values come in ascending order, so for WEAPON, which three slots take, the
        // lowest-valued of them wins.
        var slotType = Enum.GetValues<SlotType>().FirstOrDefault(slot => GearTypeOf(slot) == gearType, SlotType.NONE);
        if (slotType == SlotType.NONE)
            Log.Error($"Tried to get Slot Type from Gear Type {gearType}");
        return slotType;
    }

    /// <summary>The gear's sub-weapon line, or -1 without such gear.</summary>
    public int GetSubWeaponInt(string guid) => GetGearRow(GetUserGear(guid))?.SubWeaponLine ?? -1;

    public List<int> GetSubWeaponIntList() =>
        [
            .. SubWeaponSlots
                .Select(slot => GetGearRow(GetGearInSlot(slot))?.SubWeaponLine ?? -1)
                .Where(line => line is not (-1 or 0)),
        ];

    /// <summary>
    /// An empty slot yields null here, which equals no int, so it cannot match even a search for
    /// -1.
    /// </summary>
    public bool GetSameWeaponSlotTypeIfAny(int line, out SlotType slotType)
    {
        slotType = SubWeaponSlots.FirstOrDefault(
            slot => GetGearRow(GetGearInSlot(slot))?.SubWeaponLine == line,
            SlotType.NONE
        );
        return slotType != SlotType.NONE;
    }

    public GearData? GetGearDataFromSubweaponLine(int line)
    {
        if (GetSameWeaponSlotTypeIfAny(line, out var slotType))
            return GetGearRow(GetGearInSlot(slotType));

        Log.Error($"Unable to find gear data for subweapon line {line}!");
        return null;
    }

    public Rarity GetSubweaponRarity(int line)
    {
        if (GetSameWeaponSlotTypeIfAny(line, out var slotType) && GetGearRow(GetGearInSlot(slotType)) is { } row)
            return row.Rarity;

        Log.Error($"Unable to find subweapon line {line}!");
        return Rarity.NONE;
    }

    private static GearData? GetGearRow(UserGear? gear) => gear is { } owned ? DGear.GetDataById(owned.GearId) : null;

    /// <summary>
    /// A new slot needs an entry here, or it falls to NONE and GetGearTypeFromSlotType logs an
    /// error for it.
    /// </summary>
    private static GearType GearTypeOf(SlotType slotType) =>
        slotType switch
        {
            SlotType.WEAPON_1 => GearType.ENGINE,
            SlotType.WEAPON_2 => GearType.COATING,
            SlotType.WEAPON_3 => GearType.BUMPER,
            SlotType.WEAPON_4 => GearType.WHEELS,
            SlotType.UNUSED_ARMOR => GearType.ARMOR,
            SlotType.UNUSED_CHASSIS => GearType.CHASSIS,
            SlotType.UNUSED_WEAPON1 or SlotType.UNUSED_WEAPON2 or SlotType.UNUSED_WEAPON3 => GearType.WEAPON,
            _ => GearType.NONE,
        };
}
