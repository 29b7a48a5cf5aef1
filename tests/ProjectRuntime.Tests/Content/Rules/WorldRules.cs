/*
 * Checks that the tables for worlds, waves, spawn groups, movement zones and rewards fit together,
 * so that each world can be entered, played through and rewarded. Some tests follow a column's
 * links to other tables or assets, while others compare rows with their neighbours, where the
 * order of the table matters. WaveCountOf and EnemiesOf do the lookups that several tests share.
 * The tests lean on one another: a wave count serves as the last wave's number only because
 * another test holds the wave numbers in sequence.
 */
using ProjectRuntime.Tests.Content.Check;
using Velmora.Content.Maps;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed class WorldRules : ContentRules
{
    private static IReadOnlyList<WorldData> Worlds => DWorld.GetAllData().Data;
    private static IReadOnlyList<WaveData> Waves => DWave.GetAllData().Data;
    private static IReadOnlyList<WaveSpawnData> Groups => DWaveSpawn.GetAllData().Data;
    private static IReadOnlyList<WorldRewardData> Rewards => DWorldReward.GetAllData().Data;

    [Fact]
    public void Every_world_has_its_name_cost_and_rewards()
    {
        foreach (var (i, world) in Worlds.Index())
        {
            // A world's number is its place in the table: the index starts at 0, so the first row
            // must be WORLD_1. Inserting or moving a row therefore breaks every world after it.
            Require(world.Id == $"WORLD_{i + 1}", world, $"WORLD_{i + 1} must come here");
            foreach (var condition in Enum.GetValues<ClearCondition>())
                Require(
                    DWorldReward.GetDataByWorldAndCondition(world.Id, condition).Count > 0,
                    world,
                    $"it has no {condition} reward"
                );
        }
        Follow(Worlds, Link.Text, world => world.Name);
        Follow(Worlds, Link.Cost, world => world.EnergyCost);
        RequireUnique(Rewards, reward => reward.Id);
        Follow(Rewards, Link.World, reward => reward.WorldId);
        Follow(Rewards, Link.Reward, reward => reward.Rewards);
    }

    [Fact]
    public void Every_world_has_one_theme()
    {
        var themes = Enum.GetValues<MapTheme>().Length;
        foreach (var (i, world) in Worlds.Index())
        {
            Require(
                world.RendererDataIndex is >= 1 && world.RendererDataIndex <= themes,
                world,
                $"RendererDataIndex names its theme, from 1 to {themes}"
            );
            Require(
                world.HomeSceneRendererDataIndex == world.RendererDataIndex,
                world,
                "its home backdrop must have the theme of its map: HomeSceneRendererDataIndex = RendererDataIndex"
            );
            // The backdrop goes by the world's number, not by its theme, so two worlds of one
            // theme still have separate backdrop files.
            Require(
                world.HomeBGPrefabPath == $"home/backdrop_{i + 1}.prefab",
                world,
                $"its backdrop is home/backdrop_{i + 1}.prefab"
            );
        }
        foreach (var wave in Waves)
            Require(
                wave.PrefabName == $"maps/world_{DWorld.GetWorldNumberById(wave.WorldId)}.prefab",
                wave,
                "a world plays on its own map, which has its theme"
            );

        // Collects the groups that spawn at least one boss under the theme of their world. A group
        // whose world has no row gets a null theme, and such groups are compared among themselves.
        var bossesByTheme = Groups
            .Where(group => EnemiesOf(group).Any(enemy => enemy.UnitTypeList.Contains(UnitType.BOSS)))
            .Select(group => (Group: group, Theme: DWorld.GetDataById(group.WorldId)?.RendererDataIndex))
            .GroupBy(boss => boss.Theme);
        foreach (var theme in bossesByTheme)
        {
            // The theme's first boss group in table order sets the standard. The others must list
            // the same enemy ids in the same order, escorts included: [A, B] against [B, A] fails,
            // while different quantities pass.
            var first = theme.First().Group.EnemySpawnStructs;
            foreach (var (group, _) in theme.Skip(1))
                Require(
                    group.EnemySpawnStructs.Select(spawn => spawn.EnemyId).SequenceEqual(first.Select(s => s.EnemyId)),
                    group,
                    $"the worlds of theme {theme.Key} share one boss: {string.Join(", ", first.Select(s => s.EnemyId))}"
                );
        }
    }

    [Fact]
    public void Every_world_has_waves() =>
        RequireOfEach(Worlds, world => DWave.GetDataByWorldId(world.Id) != null, "it has no waves");

    [Fact]
    public void Waves_stand_in_order_on_one_map()
    {
        Follow(Waves, Link.World, wave => wave.WorldId);
        Follow(Waves, Link.Reward.OrEmpty, wave => wave.Rewards);
        // GroupBy keeps the rows of each world in table order, so RequireSequence sees the wave
        // numbers as they stand in the table, even where the rows of two worlds are mixed.
        foreach (var waves in Waves.GroupBy(wave => wave.WorldId))
        {
            RequireSequence(waves, wave => wave.WaveNumber);
            RequireOfEach(
                waves,
                wave => wave.PrefabName == waves.First().PrefabName,
                "the map cannot change within a world"
            );
        }
    }

    [Fact]
    public void Every_wave_can_end()
    {
        foreach (var wave in Waves)
        {
            // A wave without spawn groups becomes an empty list, which then fails the last rule
            // below, since it holds no enemy that counts.
            var groups = DWaveSpawn.GetDataByWorld(wave.WorldId).GetValueOrDefault(wave.WaveNumber) ?? [];
            Require(
                wave.WaveWinCondition == WaveWinCondition.KILL_ALL_ENEMIES,
                wave,
                "only KILL_ALL_ENEMIES ends a wave"
            );
            Require(wave.HpModifier > 0, wave, "HpModifier must be above 0");
            Require(
                groups.SelectMany(EnemiesOf).Any(enemy => enemy.ToIncludeToHealthBar),
                wave,
                "it spawns no enemy that counts in its pool"
            );
        }
    }

    [Fact]
    public void Spawn_groups_link_up()
    {
        var zones = DMovementZone.GetAllData().Data;
        Follow(zones, Link.World, zone => zone.WorldId);
        // The key is the pair, so worlds may reuse a zone id but one world may not hold it twice.
        RequireUnique(zones, zone => (zone.WorldId, zone.MovementZoneId));
        Follow(Groups, Link.Enemy, group => group.EnemySpawnStructs.Select(spawn => spawn.EnemyId));
        foreach (var group in Groups)
        {
            // A world without waves gives 0, and then no wave number can pass, as it would have to
            // be at least 1 and at most 0.
            var lastWave = WaveCountOf(group.WorldId);
            Require(group.WaveNumber >= 1 && group.WaveNumber <= lastWave, group, "its world has no such wave");
            Require(
                group is { NumberOfCycles: > 0, HpModifier: > 0, MovementSpeedModifier: > 0 },
                group,
                "its cycles, health and speed must be above 0"
            );
            Require(
                zones.Any(zone =>
                    zone.WorldId == group.WorldId && zone.MovementZoneId == group.MovementZoneId && zone.MaxCount > 0
                ),
                group,
                $"MovementZone gives {group.MovementZoneId} no room in this world"
            );
            // Reads as "if this isn't the last wave, it has no boss"; groups of the last wave pass
            // with or without one.
            Require(
                group.WaveNumber == lastWave
                    || !EnemiesOf(group).Any(enemy => enemy.UnitTypeList.Contains(UnitType.BOSS)),
                group,
                "the boss camera never blends back, so a boss belongs in the last wave"
            );
        }
    }

    /// <summary>
    /// The lower bound moves as the loop goes, which checks range and order at once. With 10 waves
    /// the first milestone may be at 6 to 10; after one at 7 the next must be at 8 to 10, so a
    /// repeated or earlier wave fails. The rewards must therefore come from the lookup in ascending
    /// order.
    /// </summary>
    [Fact]
    public void Milestones_ascend_within_the_last_five_waves()
    {
        foreach (var worldId in Waves.Select(wave => wave.WorldId).Distinct())
        {
            var lastWave = WaveCountOf(worldId);
            var earliest = lastWave - 4;
            foreach (var milestone in DWorldReward.GetDataByWorldAndCondition(worldId, ClearCondition.ChapterMilestone))
            {
                Require(
                    milestone.ConditionParam >= earliest && milestone.ConditionParam <= lastWave,
                    milestone,
                    $"its wave must be from {earliest} to {lastWave}"
                );
                earliest = milestone.ConditionParam + 1;
            }
        }
    }

    [Fact]
    public void Maps_and_backdrops_exist()
    {
        Follow(Waves, Link.Template, wave => wave.PrefabName);
        Follow(Worlds, Link.Template, world => world.HomeBGPrefabPath);
    }

    [Fact]
    public void Icons_exist() =>
        Follow(
            DWorldReward.GetDataByClearCondition(ClearCondition.ChapterMilestone),
            Link.Sprite,
            reward => reward.CloseChestImage,
            reward => reward.OpenChestImage
        );

    /// <summary>
    /// Counts the world's waves, or gives 0 if it has none. Callers use the count as the number of
    /// the last wave.
    /// </summary>
    private static int WaveCountOf(string worldId) => DWave.GetDataByWorldId(worldId)?.Count ?? 0;

    /// <summary>
    /// The enemies that a group really spawns: entries with a quantity of 0 are left out, and so
    /// are ids without an enemy row, whose links Spawn_groups_link_up follows. An enemy listed
    /// twice comes back twice.
    /// </summary>
    private static IEnumerable<EnemyData> EnemiesOf(WaveSpawnData group) =>
        group
            .EnemySpawnStructs.Where(spawn => spawn.QuantityToSpawn > 0)
            .Select(spawn => DEnemy.GetDataById(spawn.EnemyId))
            .OfType<EnemyData>();
}
