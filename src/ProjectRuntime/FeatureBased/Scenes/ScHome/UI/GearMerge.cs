using ProjectRuntime.Data;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>Three copies of a gear becoming one of the next rarity: the main one is upgraded, the others go.</summary>
public readonly record struct GearMerge(UserGear Main, string FirstSacrifice, string SecondSacrifice)
{
    public const int CopiesNeeded = 3;

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    /// <summary>Every merge that the owned gear allows. Equipped gear is upgraded first, and is never material.</summary>
    public static List<GearMerge> FindAll()
    {
        List<GearMerge> merges = [];
        var equipped = Profile.GetAllEquippedGears();
        Dictionary<string, List<UserGear>> groups = [];
        foreach (var spare in Profile.UserGears.Values.Except(equipped).Where(HasMergeResult).ToList())
        {
            if (!groups.TryGetValue(spare.GearId, out var group))
                groups[spare.GearId] = group = [.. equipped.Where(gear => gear.GearId == spare.GearId).Take(1)];

            group.Add(spare);
            if (group.Count < CopiesNeeded)
                continue;

            merges.Add(new GearMerge(group[0], group[1].GUID, group[2].GUID));
            equipped.Remove(group[0]);
            groups.Remove(spare.GearId);
        }

        return merges;
    }

    /// <summary>Carries the merges out with one write of the save, and answers the gear that they made.</summary>
    public static List<ResourceStruct> Apply(IEnumerable<GearMerge> merges)
    {
        List<ResourceStruct> results = [];
        Profile.BatchGearChanges(() =>
        {
            foreach (var (main, first, second) in merges)
            {
                if (!Profile.UpgradeUserGear(main.GUID))
                    continue;

                Profile.ConsumeGear(first);
                Profile.ConsumeGear(second);
                results.Add(new ResourceStruct(EnumResourceType.GEAR, DGear.GetDataById(main.GearId)!.MergeGear, 1));
            }
        });
        return results;
    }

    private static bool HasMergeResult(UserGear gear) => DGear.GetDataById(gear.GearId) is { MergeGear.Length: > 0 };
}
