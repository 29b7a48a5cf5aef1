using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

// Values that a damaged or edited save holds beyond anything that play leaves there. Each one is logged. Where the
// rules give the value a range it is brought into it; otherwise it is kept under a key that nothing reads, as a value of
// the wrong type is, and only it starts afresh.
public sealed partial class UserSaveDataManager
{
    /// <summary>Brings the loaded collections and records into range, in one write. Writes nothing when all are.</summary>
    private void KeepSavedValuesInRange()
    {
        using var unit = Settings.BeginUnitOfWork();
        KeepItemCountsInRange();
        SetUnknownGearAside();
        KeepWorldProgressInRange();
        SetUnplayableBattleAside();
    }

    /// <summary>
    /// A count never falls below zero, so a negative one is raised to it. One above what any play could gather is
    /// damage rather than a fortune, and is kept aside instead of being paid out at the most a stack holds.
    /// </summary>
    private void KeepItemCountsInRange()
    {
        var negative = _userItems.Values.Where(item => item.Count < 0).ToList();
        var beyondReach = _userItems.Values.Where(item => item.Count > UserItem.MAX_COUNT).ToList();
        if (negative.Count == 0 && beyondReach.Count == 0)
            return;

        foreach (var item in negative)
        {
            _userItems[item.ItemId] = item with { Count = 0 };
            Log.Error($"The saved count of {item.ItemId}, {item.Count}, is below 0 and is set to 0.");
        }
        if (beyondReach.Count > 0)
        {
            var keptAs = SetRecordsAside(
                nameof(Settings.UserItems),
                _userItems,
                beyondReach.Select(item => item.ItemId)
            );
            foreach (var item in beyondReach)
                Log.Error(
                    $"The saved count of {item.ItemId}, {item.Count}, is more than play can gather ({UserItem.MAX_COUNT}) "
                        + $"and starts afresh; it is kept as {keptAs}."
                );
        }
        SaveItems();
    }

    /// <summary>Gear of a kind that no table knows can be neither shown nor used; the slots that held it are emptied.</summary>
    private void SetUnknownGearAside()
    {
        var unknown = _userGears.Values.Where(gear => DGear.GetDataById(gear.GearId) is null).ToList();
        if (unknown.Count == 0)
            return;

        var guids = unknown.Select(gear => gear.GUID).ToHashSet();
        var keptAs = SetRecordsAside(nameof(Settings.UserGears), _userGears, guids);
        foreach (var gear in unknown)
            Log.Error(
                $"The saved gear {gear.GUID} is of a kind that no table knows, {gear.GearId}; it is kept as {keptAs}."
            );
        foreach (var slot in _userSlots.Values.Where(slot => guids.Contains(slot.GUID)).ToList())
            SetUserSlotGear(slot.SlotType, "");
        SaveGears();
    }

    /// <summary>Progress past the last world is the last world completed; a wave past its world's last is that one.</summary>
    private static void KeepWorldProgressInRange()
    {
        var saved = Settings.WorldProgressCompleted;
        var worlds = DWorld.GetAllData().Data.Count;
        var (world, wave) = saved;
        UserWorldProgress inRange = world switch
        {
            < 0 => default,
            0 => saved,
            _ when world > worlds => new(worlds, CountWaves(worlds)),
            _ => new(world, int.Clamp(wave, 0, CountWaves(world))),
        };
        if (inRange == saved)
            return;

        Settings.WorldProgressCompleted = inRange;
        Log.Error(
            $"The saved progress, wave {wave} of world {world}, lies beyond the worlds and their waves and is set to "
                + $"wave {inRange.WaveNumber} of world {inRange.WorldNumber}."
        );
    }

    /// <summary>
    /// An unfinished battle in a world or at a wave that the tables do not hold cannot be taken up again, nor can one
    /// whose record is of another version, or has lost it.
    /// </summary>
    private static void SetUnplayableBattleAside()
    {
        var record = Settings.BattleSaveData;
        if (record.BattleSaveDataVersion != BattleSaveData.VERSION)
        {
            if (!IsEmpty(record))
                SetBattleAside(record, $"is of version {record.BattleSaveDataVersion}, not {BattleSaveData.VERSION}");
            return;
        }
        var world = DWorld.GetDataById(record.MissionId) is null ? 0 : DWorld.GetWorldNumberById(record.MissionId);
        if (world > 0 && record.WaveId >= 1 && record.WaveId <= CountWaves(world))
            return;

        SetBattleAside(record, "is in no world and wave that the tables hold");
    }

    private static void SetBattleAside(BattleSaveData record, string reason)
    {
        var keptAs = Settings.SetTextAside(nameof(Settings.BattleSaveData));
        Log.Error(
            $"The saved battle, at wave {record.WaveId} of {record.MissionId}, {reason}, so there is none to resume; "
                + $"it is kept as {keptAs}."
        );
    }

    /// <summary>The record that a finished or given-up battle leaves, and that an absent key reads as.</summary>
    private static bool IsEmpty(BattleSaveData record) =>
        record with { Perks = null } == default && record.Perks is null or [];

    /// <summary>Moves some records of a saved map to a key that nothing reads, and answers that key.</summary>
    private static string SetRecordsAside<TKey, TRecord>(
        string key,
        OrderedDictionary<TKey, TRecord> records,
        IEnumerable<TKey> keys
    )
        where TKey : notnull
    {
        OrderedDictionary<TKey, TRecord> kept = [];
        foreach (var recordKey in keys)
        {
            kept[recordKey] = records[recordKey];
            records.Remove(recordKey);
        }
        return Settings.KeepAside(key, SavedCollection.ToJson(kept));
    }
}
