/*
 * Checks the wave tables against the map templates they are played on, reading zones and anchors
 * from the markers inside each template. The first fact compares zone ids in both directions, the
 * second checks positions on each map, and the third looks only at which enemies share a zone.
 * Maps are found through the prefab name of a wave, and the private helpers turn a map into its
 * ids and a spawn group into its enemies.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Tests.Content.Check;
using Velmora.Engine.Navigation;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed class MapRules : ContentRules
{
    [Fact]
    public void The_zones_of_the_tables_are_the_zones_of_the_map()
    {
        foreach (var world in DWorld.GetAllData().Data)
        {
            // The first wave's prefab stands for the map of the whole world. A world without
            // waves, or whose map is not found, is passed over without a fault from this method.
            if (
                DWave.GetDataByWorldId(world.Id) is not [var first, ..]
                || FindTemplate(first.PrefabName) is not { } map
            )
                continue;

            // Kept in a variable because it is used twice: to resolve the ids of the tables, and
            // below to find zones that no table row covers.
            var movementZones = IdsOf<EnemyZone>(map);
            var movementZone = Link.To($"movement zone of {first.PrefabName}", movementZones.Contains);
            var waitZone = Link.To($"wait zone of {first.PrefabName}", IdsOf<WaitZone>(map).Contains);
            var groups = DWaveSpawn.GetAllData().Data.Where(group => group.WorldId == world.Id).ToList();
            var limits = DMovementZone.GetAllData().Data.Where(limit => limit.WorldId == world.Id).ToList();

            Follow(groups, waitZone, group => group.WaitZoneId);
            Follow(groups, movementZone, group => group.MovementZoneId);
            Follow(limits, movementZone, limit => limit.MovementZoneId);
            // The reverse of the links above: if the map has zones A and B and the table limits
            // only A, B is reported against the world.
            foreach (var id in movementZones.Except(limits.Select(limit => limit.MovementZoneId)))
                Fault(world, $"the zone {id} of its map has no row in MovementZone");
        }
    }

    [Fact]
    public void Both_anchors_are_level_with_the_car_and_wait_zones_are_on_the_road()
    {
        // Waves that share a map are reduced to the first of them, so each map is checked once and
        // a fault names that wave.
        foreach (var wave in DWave.GetAllData().Data.DistinctBy(wave => wave.PrefabName))
        {
            if (FindTemplate(wave.PrefabName) is not { } map)
                continue;

            var world = map.Require<WorldManager>();
            Require(
                world.PlayerSpawnPoint.Position.Y == 0 && world.PlayerBossModeTransform.Position.Y == 0,
                wave,
                "the car only moves level, so its anchors must be at height 0"
            );
            var road = map.GetInChildren<NavArea>(includeInactive: true);
            // A point on the area is its own closest point, so any difference means that the zone
            // lies outside. Only X and Z are compared, so height does not matter. A map without a
            // NavArea yields null, which equals no position, and each of its wait zones fails.
            foreach (var zone in map.GetAllInChildren<WaitZone>(includeInactive: true))
                Require(
                    road?.ClosestPoint(zone.Transform.Position).XZ == zone.Transform.Position.XZ,
                    wave,
                    $"{zone.Id} of its map lies off the navigation area"
                );
        }
    }

    [Fact]
    public void Drones_keep_out_of_the_zones_of_enemies_that_drive()
    {
        // The world is part of the key, so zones with the same id in different worlds are judged
        // apart.
        foreach (var zone in DWaveSpawn.GetAllData().Data.GroupBy(group => (group.WorldId, group.MovementZoneId)))
        {
            // One enemy that does not fly is enough to close the zone to drones, even when the two
            // come in different spawn groups. A zone used only by flying enemies may hold drones.
            if (zone.Any(group => Brings(group, enemy => !enemy.UnitTypeList.Contains(UnitType.FLYING))))
                RequireOfEach(
                    zone,
                    group => !Brings(group, enemy => enemy.AgentType == AgentType.DRONE),
                    "its drones would take the places that the wave needs"
                );
        }
    }

    /// <summary>
    /// An entry with an unknown enemy id matches nothing, so it neither closes a zone nor counts as
    /// a drone.
    /// </summary>
    private static bool Brings(WaveSpawnData group, Func<EnemyData, bool> isWanted) =>
        group.EnemySpawnStructs.Any(entry => DEnemy.GetDataById(entry.EnemyId) is { } enemy && isWanted(enemy));

    /// <summary>
    /// Inactive markers count too, and ids used more than once collapse into one.
    /// </summary>
    private static HashSet<string> IdsOf<TZone>(SceneObject map)
        where TZone : MapMarker => [.. map.GetAllInChildren<TZone>(includeInactive: true).Select(zone => zone.Id)];
}
