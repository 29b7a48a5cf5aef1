/*
 * Keeps the gear and level of each slot in _userSlots and writes the whole map to the settings
 * after a change. UserSlot is a value type, so an edit makes a changed copy and must store it back
 * under its key. Equipping and levelling then end in CommitSlot, which saves before it raises
 * OnUserSlotModified. Level reads and writes for weapon slots are redirected to the WEAPON_1
 * record by RequireLevelHolder.
 */
using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

public sealed partial class UserSaveDataManager
{
    public const int MaxSlotLevel = 50;

    private readonly OrderedDictionary<SlotType, UserSlot> _userSlots = LoadMap<SlotType, UserSlot>(
        nameof(Settings.UserSlots)
    );

    public event Action<SlotType>? OnUserSlotModified;

    /// <summary>The four slots that every player has. They share the level of the first.</summary>
    public static IReadOnlyList<SlotType> WeaponSlots { get; } =
    [SlotType.WEAPON_1, SlotType.WEAPON_2, SlotType.WEAPON_3, SlotType.WEAPON_4];

    public IReadOnlyDictionary<SlotType, UserSlot> UserSlots => _userSlots;

    public UserSlot? GetUserSlot(SlotType slotType) => _userSlots.Find(slotType);

    /// <summary>
    /// The new slot starts without gear at level 1. It is saved, but OnUserSlotModified is not
    /// raised.
    /// </summary>
    public bool AddUserSlot(SlotType slotType)
    {
        if (!_userSlots.TryAdd(slotType, new UserSlot(slotType)))
            return Refuse($"Tried to add user slot of gear type {slotType} but already exists.");

        SaveSlots();
        return true;
    }

    /// <summary>An empty GUID unequips.</summary>
    public bool SetUserSlotGear(SlotType slotType, string guid)
    {
        if (RequireSlot(slotType) is not { } slot)
            return false;

        _userSlots[slotType] = slot with { GUID = guid };
        CommitSlot(slotType);
        return true;
    }

    /// <summary>
    /// Uses the lookup that does not log, so a slot without a record simply counts as empty.
    /// </summary>
    public bool HasGearEquippedInSlot(SlotType slotType) => GetUserSlot(slotType) is { GUID.Length: > 0 };

    public string GetSlotGUID(SlotType slotType) => RequireSlot(slotType)?.GUID ?? "";

    public bool GetFirstEmptyWeaponSlot(out SlotType slotType)
    {
        slotType = WeaponSlots.FirstOrDefault(slot => !HasGearEquippedInSlot(slot), SlotType.NONE);
        return slotType != SlotType.NONE;
    }

    /// <summary>The shared level of the weapon slots; -1 for any other slot.</summary>
    public int GetSlotLevel(SlotType slotType)
    {
        if (RequireLevelHolder(slotType) is not { } holder)
            return -1;
        if (WeaponSlots.Contains(slotType))
            return holder.Level;

        // Reached only by a slot that has a record but is not a weapon slot; a missing record has
        // already been logged above.
        Log.Error($"Error! {slotType} should not be used! There is no level for slot type of {slotType}.");
        return -1;
    }

    public bool LevelUpGearSlot(SlotType slotType, int increase)
    {
        if (RequireLevelHolder(slotType) is not { } holder)
            return false;
        // Compares with the levels left rather than adding first, since a huge increase could
        // overflow the sum and slip under the limit. At level 48, an increase of 2 passes and 3 is
        // refused.
        if (increase > MaxSlotLevel - holder.Level)
            return Refuse($"Gear slot {slotType} final level is over {MaxSlotLevel}");

        // For WEAPON_3 this writes the WEAPON_1 record, while the event below names WEAPON_3, the
        // slot that was asked for.
        _userSlots[holder.SlotType] = holder with { Level = holder.Level + increase };
        CommitSlot(slotType);
        return true;
    }

    /// <summary>Slots give no stat of their own.</summary>
    public int GetStatFromSlot(SlotType slotType)
    {
        if (HasGearEquippedInSlot(slotType))
            Log.Info("WARNING! LOGIC NOT DONE FOR GETTING STAT FROM SLOT!!");
        return 0;
    }

    public void ResetAllUserSlots()
    {
        Settings.UserSlots = "";
        // Must come before InitUserSlots, which does nothing while the map holds any slot. Slots
        // outside the four weapon slots are gone afterwards and get no event.
        _userSlots.Clear();
        InitUserSlots();
        RaiseForEach(OnUserSlotModified, _userSlots.Keys);
    }

    private void InitUserSlots()
    {
        if (_userSlots.Count > 0)
            return;

        foreach (var slotType in WeaponSlots)
            _userSlots[slotType] = new UserSlot(slotType);
        SaveSlots();
    }

    private UserSlot? RequireSlot(SlotType slotType)
    {
        var slot = GetUserSlot(slotType);
        if (slot is null)
            Log.Error($"No data found for user slot {slotType}");
        return slot;
    }

    /// <summary>The record that keeps this slot's level.</summary>
    private UserSlot? RequireLevelHolder(SlotType slotType)
    {
        var slot = RequireSlot(slotType);
        // The slot needs a record of its own even when its level is read from WEAPON_1.
        return slot is not null && WeaponSlots.Contains(slotType) ? RequireSlot(SlotType.WEAPON_1) : slot;
    }

    private UserGear? GetGearInSlot(SlotType slotType) =>
        GetUserSlot(slotType) is { } slot ? GetUserGear(slot.GUID) : null;

    private void CommitSlot(SlotType slotType)
    {
        SaveSlots();
        OnUserSlotModified?.Invoke(slotType);
    }

    private void SaveSlots() => Settings.UserSlots = SavedCollection.ToJson(_userSlots);
}
