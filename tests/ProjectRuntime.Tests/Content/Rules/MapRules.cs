using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame;
using ProjectRuntime.Tests.Content.Check;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed class MapRules : ContentRules
{
    [Fact]
    public void The_zones_of_the_tables_are_the_zones_of_the_map()
    {
        foreach (var world in DWorld.GetAllData().Data)
        {
            if (
                DWave.GetDataByWorldId(world.Id) is not [var first, ..]
                || FindTemplate(first.PrefabName) is not { } map
            )
                continue;

            var movementZones = IdsOf<EnemyZone>(map);
            var movementZone = Link.To($"movement zone of {first.PrefabName}", movementZones.Contains);
            var waitZone = Link.To($"wait zone of {first.PrefabName}", IdsOf<WaitZone>(map).Contains);
            var groups = DWaveSpawn.GetAllData().Data.Where(group => group.WorldId == world.Id).ToList();
            var limits = DMovementZone.GetAllData().Data.Where(limit => limit.WorldId == world.Id).ToList();

            Follow(groups, waitZone, group => group.WaitZoneId);
            Follow(groups, movementZone, group => group.MovementZoneId);
            Follow(limits, movementZone, limit => limit.MovementZoneId);
            foreach (var id in movementZones.Except(limits.Select(limit => limit.MovementZoneId)))
                Fault(world, $"the zone {id} of its map has no row in MovementZone");
        }
    }

    private static HashSet<string> IdsOf<TZone>(SceneObject map)
        where TZone : MapMarker => [.. map.GetAllInChildren<TZone>(includeInactive: true).Select(zone => zone.Id)];
}
