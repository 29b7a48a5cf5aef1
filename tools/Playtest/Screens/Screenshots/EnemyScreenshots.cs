/*
 * Stages enemies and bosses on a road of their own rather than in the campaign's waves. StartWave
 * replaces the wave tables with a single wave of one enemy and starts the battle on the chosen
 * map. ClearRoad builds on it to get an empty road, onto which the convoy, laser and wreck
 * pictures send their enemies, while FightBoss makes the boss itself the wave's enemy. None of the
 * pictures has text, so each is taken once.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;

namespace Playtest.Screens.Screenshots;

/// <summary>Every enemy and boss at work, each boss on its own map.</summary>
internal sealed class EnemyScreenshots : IScreenshotList
{
    /// <summary>
    /// The position sets the map, index + 1: WAR_RIG fights on map 1 and ICEBREAKER on map 5.
    /// Reordering the list moves the bosses to other maps.
    /// </summary>
    private static readonly string[] s_bosses = ["WAR_RIG", "TRAIN", "HOVERCRAFT", "OVERGROWTH", "ICEBREAKER"];

    public IEnumerable<Screenshot> Screenshots =>
        [
            Convoy(
                "scouts",
                map: 1,
                ("BIKER", "NEAR"),
                ("BUGGY", "MID"),
                ("TECHNICAL", "MID"),
                ("TANKER", "FAR"),
                ("GYRO", "AIR")
            ),
            Convoy(
                "gunners",
                map: 3,
                ("RAMMER", "NEAR"),
                ("SCATTER", "MID"),
                ("MORTAR", "FAR"),
                ("MISSILE", "FAR"),
                ("DRONE_ROCKET", "AIR"),
                ("DRONE_HEALTH", "AIR")
            ),
            Convoy(
                "heavies",
                map: 5,
                ("DOZER", "NEAR"),
                ("SWEEPER", "MID"),
                ("JUNKER", "FAR"),
                ("DRONE_LASER", "AIR"),
                ("DRONE_SHOTGUN", "AIR")
            ),
            new("enemies-laser", ShowLaserWarning, HasText: false),
            new("enemies-wreck", ShowWreck, HasText: false),
            .. s_bosses.Select(
                (boss, i) =>
                    new Screenshot($"boss-{boss.ToLowerInvariant()}", game => FightBoss(game, i), HasText: false)
            ),
            new("boss-wreck", WreckBoss, HasText: false),
        ];

    /// <summary>
    /// All enemies are sent in before any time passes, so they arrive together, and 5.4 seconds
    /// later they should be in view in their lanes.
    /// </summary>
    private static Screenshot Convoy(string name, int map, params (string Id, string Lane)[] enemies) =>
        new(
            $"enemies-{name}",
            game =>
            {
                ClearRoad(game, map);
                foreach (var (id, lane) in enemies)
                    game.SendIn($"MOB_{id}", lane);
                game.RunFor(5.4f);
            },
            HasText: false
        );

    private static void ShowLaserWarning(TestGame game)
    {
        ClearRoad(game, map: 2);
        var lancer = game.SendIn("MOB_LANCER", "NEAR");
        // Waits for the skill itself, as its start is not at a fixed time, and then 0.9 seconds
        // into it.
        game.RunUntil(() => lancer.IsUsingSkill);
        game.RunFor(0.9f);
    }

    private static void ShowWreck(TestGame game)
    {
        ClearRoad(game, map: 1);
        // Both are spawned at exact places and get 1.5 seconds on the road. The buggy is destroyed
        // only 0.4 seconds before the picture, so that its wreck is still fresh.
        var (hurt, wrecked) = (game.Spawn("MOB_TECHNICAL", new(2, 0, 24)), game.Spawn("MOB_BUGGY", new(6, 0, 12)));
        hurt.ChangeHealthBypass(hurt.CurrentHp * 0.8f);
        game.RunFor(1.5f);
        wrecked.KillEnemy();
        game.RunFor(0.4f);
    }

    /// <summary>The boss has lost a gun, and its core is open.</summary>
    private static EnemyUnit FightBoss(TestGame game, int index)
    {
        StartWave(game, map: index + 1, $"BOSS_{s_bosses[index]}");
        // A boss is left alone until its AI is active; only then is a part destroyed.
        game.RunUntil(() => game.Enemies.Exists(enemy => enemy.IsAIStateActive()));
        // Single throws, and so fails the shot, unless exactly one boss is there.
        var boss = game.Enemies.Single(enemy => enemy.IsBoss);
        boss.BossPartNode.ChildrenList[1].KillEnemy();
        game.RunFor(1.5f);
        // The core opens in its own time after the part is lost, so this waits for a weak point to
        // be listed.
        game.RunUntil(() => boss.BossPartNode.WeakpointList.Count > 0);
        return boss;
    }

    private static void WreckBoss(TestGame game)
    {
        TestGame.Wreck(FightBoss(game, 0));
        game.RunFor(0.5f);
    }

    private static void ClearRoad(TestGame game, int map)
    {
        // StartWave needs an enemy, so one buggy fills the wave; callers add theirs once the road
        // is empty.
        StartWave(game, map, "MOB_BUGGY");
        game.RunUntilEmptyNight();
    }

    /// <summary>A world of one wave with one enemy, on any map.</summary>
    private static void StartWave(TestGame game, int map, string enemyId)
    {
        // The world's id stays the same for every map, and only the prefab path changes: map 3
        // loads maps/world_3.prefab. The wave and its spawn group have to carry the same id and
        // wave number.
        const string World = "WORLD_1";
        var wave = new WaveData
        {
            WorldId = World,
            WaveNumber = 1,
            WaveWinCondition = WaveWinCondition.KILL_ALL_ENEMIES,
            PrefabName = $"maps/world_{map}.prefab",
            HpModifier = 1,
            AttackModifier = 1,
        };
        var group = new WaveSpawnData
        {
            WorldId = World,
            WaveNumber = 1,
            EnemySpawnStructs = [new(enemyId, 1)],
            HpModifier = 1,
            AttackModifier = 1,
            MovementSpeedModifier = 1,
            NumberOfCycles = 1,
            WaitZoneId = "WAIT_BOSS",
            MovementZoneId = "MOVE_BOSS",
        };
        // Both tables have to be in place before StartBattle, which plays from them.
        game.UseTable(new DWave { Data = [wave] });
        game.UseTable(new DWaveSpawn { Data = [group] });
        game.StartBattle(World);
        // The waits for a skill or a weak point have no set length, so the player must not die
        // during them.
        game.Battle.IsPlayerInvulnerable = true;
    }
}
