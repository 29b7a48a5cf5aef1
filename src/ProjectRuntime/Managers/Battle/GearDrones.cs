using ProjectRuntime.Data;

namespace ProjectRuntime.Managers.Battle;

/// <summary>Which drone a piece of gear calls into battle.</summary>
public static class GearDrones
{
    /// <summary>The gear's own drone or that of the gear it was merged from; null when neither has one.</summary>
    public static string? FindDroneId(string gearId)
    {
        var visited = new HashSet<string>();
        for (var id = gearId; id is not null && visited.Add(id); id = FindMergeSource(id))
        {
            if (UserSaveDataManager.BpStatToDroneIdDictionary.TryGetValue(id, out var droneId))
            {
                return droneId;
            }
        }

        return null;
    }

    private static string? FindMergeSource(string gearId) =>
        DGear
            .GetAllData()
            .Data.Where(gear => gear.MergeGear == gearId && gear.EquipmentId != gearId)
            .Select(gear => gear.EquipmentId)
            .FirstOrDefault();
}
