/*
 * Manages the player's energies, one record for each energy id, created from the energy's table
 * row. AddEnergy and ConsumeEnergy check the id and the count first, let the record do the
 * arithmetic, and finish in Commit, which stores, saves and raises the event. InitUserEnergies
 * fills in records for table rows that have none.
 */
using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

public sealed partial class UserSaveDataManager
{
    private readonly OrderedDictionary<string, UserEnergy> _userEnergies = LoadMap<string, UserEnergy>(
        nameof(Settings.UserEnergies)
    );

    public event Action<string>? OnUserEnergyModified;

    public IReadOnlyDictionary<string, UserEnergy> UserEnergies => _userEnergies;

    public UserEnergy? GetUserEnergy(string energyId) => _userEnergies.Find(energyId);

    public bool AddEnergy(string energyId, int count)
    {
        if (DEnergy.GetDataById(energyId) is not { } row)
            return Refuse($"Tried to add unknown energy {energyId} ");
        if (count < 0)
            return Refuse($"Tried to add negative {count} energy {energyId} ");
        // Zero succeeds without a write or an event, but only after the id check, so an unknown
        // energy is refused even for zero.
        if (count == 0)
            return true;

        var energy = GetUserEnergy(energyId) ?? new UserEnergy(row);
        energy.AddEnergy(count);
        Commit(energy);
        return true;
    }

    /// <summary>
    /// An unknown energy or a negative count answers false, without the refusal message that
    /// ConsumeEnergy gives.
    /// </summary>
    public bool CanConsumeEnergy(string energyId, int count) =>
        DEnergy.GetDataById(energyId) is { } row
        && count >= 0
        && (GetUserEnergy(energyId) ?? new UserEnergy(row)).CurrentCount >= count;

    public bool ConsumeEnergy(string energyId, int count)
    {
        if (DEnergy.GetDataById(energyId) is null)
            return Refuse($"Tried to consume unknown energy {energyId} ");
        if (count < 0)
            return Refuse($"Tried to consume negative {count} energy {energyId} ");
        if (count == 0)
            return true;
        if (GetUserEnergy(energyId) is not { } energy)
            return RefuseShortfall(energyId, count, 0);
        if (energy.CurrentCount < count)
            return RefuseShortfall(energyId, count, energy.CurrentCount);

        // The amount is known to be covered at this point, as both shortfall cases have returned.
        energy.ConsumeEnergy(count);
        Commit(energy);
        return true;
    }

    public void ResetAllUserEnergies()
    {
        Settings.UserEnergies = "";
        _userEnergies.Clear();
        InitUserEnergies();
        // InitUserEnergies raises no events, so the recreated energies are announced here, once
        // they are saved.
        RaiseForEach(OnUserEnergyModified, _userEnergies.Keys);
    }

    private void InitUserEnergies()
    {
        var added = false;
        foreach (var row in DEnergy.GetAllData().Data)
            added |= _userEnergies.TryAdd(row.Id, new UserEnergy(row));
        if (added)
            SaveEnergies();
    }

    private void Commit(UserEnergy energy)
    {
        _userEnergies[energy.EnergyId] = energy;
        SaveEnergies();
        OnUserEnergyModified?.Invoke(energy.EnergyId);
    }

    private void SaveEnergies() => Settings.UserEnergies = SavedCollection.ToJson(_userEnergies);
}
