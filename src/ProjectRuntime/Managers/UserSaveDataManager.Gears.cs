using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

public sealed partial class UserSaveDataManager
{
    private const int GearsPerMerge = 3;

    private readonly OrderedDictionary<string, UserGear> _userGears = LoadMap<string, UserGear>(
        nameof(Settings.UserGears)
    );

    public event Action<string>? OnUserGearModified;

    /// <summary>The gear that stands in a slot also sends out this allied drone.</summary>
    public static IReadOnlyDictionary<string, string> BpStatToDroneIdDictionary { get; } =
        new Dictionary<string, string>
        {
            ["WEAPON_ROCKET"] = "MOB_DRONE_ROCKET",
            ["WEAPON_LASER"] = "MOB_DRONE_LASER",
            ["WEAPON_SHOTGUN"] = "MOB_DRONE_SHOTGUN",
            ["GEAR_HEALING"] = "MOB_DRONE_HEALTH",
            ["GEAR_ATTACKBOOST"] = "MOB_DRONE_ATTACK_BOOST",
        };

    /// <summary>Owned gear by GUID, oldest first.</summary>
    public IReadOnlyDictionary<string, UserGear> UserGears => _userGears;

    /// <summary>While false, gear changes only in memory; setting it writes the gear. Prefer <see cref="BatchGearChanges"/>.</summary>
    public bool ShouldSaveGears
    {
        get;
        set
        {
            field = value;
            SaveGears();
        }
    } = true;

    /// <summary>Runs many gear changes with one write at the end. Saving is switched back on even if they fail.</summary>
    public void BatchGearChanges(Action changes)
    {
        var wasSaving = ShouldSaveGears;
        ShouldSaveGears = false;
        try
        {
            changes();
        }
        finally
        {
            ShouldSaveGears = wasSaving;
        }
    }

    public UserGear? GetUserGear(string guid) => _userGears.Find(guid);

    public List<UserGear> GetAllUserGears() => [.. _userGears.Values];

    public bool AddUserGear(string gearId)
    {
        if (DBackpackStat.GetDataById(gearId) is not { Count: > 0 })
            return Refuse($"backpackstat Id {gearId} does not exist");

        string guid;
        do guid = Rng.NewGuid().ToString();
        while (!_userGears.TryAdd(guid, new UserGear(guid, gearId)));
        CommitGear(guid);
        return true;
    }

    /// <summary>Turns the gear into its next rarity. Mythic gear has none.</summary>
    public bool UpgradeUserGear(string guid)
    {
        if (GetUserGear(guid) is not { } gear)
            return RefuseUnknownGear(guid);
        var row = DGear.GetDataById(gear.GearId);
        if (row?.Rarity == Rarity.MYTHIC)
            return false;
        if (row?.MergeGear is not { Length: > 0 } upgradedId)
            return Refuse($"Gear {gear.GearId} has no MergeGear to upgrade to");

        _userGears[guid] = gear with { GearId = upgradedId };
        CommitGear(guid);
        return true;
    }

    /// <summary>Leaves the slots alone: callers do not offer equipped gear to be consumed.</summary>
    public bool ConsumeGear(string guid)
    {
        if (!_userGears.Remove(guid))
            return RefuseUnknownGear(guid);

        CommitGear(guid);
        return true;
    }

    public bool UserHasAnyMergeableGear() =>
        _userGears
            .Values.CountBy(gear => gear.GearId)
            .Any(kind => kind.Value >= GearsPerMerge && DGear.GetDataById(kind.Key) is { Rarity: not Rarity.MYTHIC });

    public List<UserGear> GetAllEquippedGears() =>
        [.. UserSlots.Values.Select(slot => GetUserGear(slot.GUID)).OfType<UserGear>()];

    public bool IsGearEquipped(string guid) =>
        GetUserGear(guid) is not null && UserSlots.Values.Any(slot => slot.GUID == guid);

    public void ResetAllUserGears()
    {
        foreach (var slot in WeaponSlots)
            SetUserSlotGear(slot, "");
        var formerGuids = _userGears.Keys.ToList();
        Settings.UserGears = "";
        _userGears.Clear();
        RaiseForEach(OnUserGearModified, formerGuids);
        InitUserGears();
    }

    private void InitUserGears()
    {
        if (_userGears.Count > 0)
            return;

        // After gear that could not be read, the slots would stay taken by pieces that nobody can unequip.
        foreach (var slot in WeaponSlots.Where(HasGearEquippedInSlot))
            SetUserSlotGear(slot, "");
        SaveGears();
    }

    private static bool RefuseUnknownGear(string guid) =>
        Refuse($"Gear guid {guid} does not exist in the user's gears");

    private void CommitGear(string guid)
    {
        SaveGears();
        OnUserGearModified?.Invoke(guid);
    }

    private void SaveGears()
    {
        if (ShouldSaveGears)
            Settings.UserGears = SavedCollection.ToJson(_userGears);
    }
}
