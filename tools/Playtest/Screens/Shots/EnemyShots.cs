/*
 * Stages enemies on a road cleared of the game's own spawning. ClearRoad starts the battle and
 * holds it steady; the recipes then send in or spawn their enemies and wait, either for a fixed
 * time or until the enemy reaches a state. FightBoss serves both the boss pictures and WreckBoss,
 * which goes on from the fight it leaves.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;
using Velmora.Content.Shots;
using Velmora.Testing;

namespace Playtest.Screens.Shots;

/// <summary>Every enemy and boss at work, each boss on its own map.</summary>
internal sealed class EnemyShots : IShotList
{
    /// <summary>
    /// The order matters: a boss's index plus one is the world it fights in, so "HOVERCRAFT" at
    /// index 2 appears in WORLD_3. WreckBoss takes the first entry.
    /// </summary>
    private static readonly string[] s_bosses = ["WAR_RIG", "TRAIN", "HOVERCRAFT", "OVERGROWTH", "ICEBREAKER"];

    public IEnumerable<Shot> Shots =>
        [
            Convoy("scouts", ("BIKER", "NEAR"), ("BUGGY", "MID"), ("TECHNICAL", "MID"), ("TANKER", "FAR"), ("GYRO", "AIR")),
            Convoy("gunners", ("RAMMER", "NEAR"), ("SCATTER", "MID"), ("MORTAR", "FAR"), ("MISSILE", "FAR"), ("DRONE_ROCKET", "AIR"), ("DRONE_HEALTH", "AIR")),
            Convoy("heavies", ("DOZER", "NEAR"), ("SWEEPER", "MID"), ("JUNKER", "FAR"), ("DRONE_LASER", "AIR"), ("DRONE_SHOTGUN", "AIR")),
            new("enemies-laser", ShowLaserWarning, HasText: false),
            new("enemies-wreck", ShowWreck, HasText: false),
            .. s_bosses.Select((boss, i) => new Shot($"boss-{boss.ToLowerInvariant()}", game => FightBoss(game, i), HasText: false)),
            new("boss-wreck", WreckBoss, HasText: false),
        ];

    /// <summary>
    /// Sends the listed enemies in together, each in its named lane, and gives them 5.4 seconds to
    /// arrive and get to work.
    /// </summary>
    private static Shot Convoy(string name, params (string Id, string Lane)[] enemies) =>
        new(
            $"enemies-{name}",
            game =>
            {
                ClearRoad(game, world: 6);
                foreach (var (id, lane) in enemies)
                    game.SendIn($"MOB_{id}", lane);
                game.RunFor(5.4f);
            },
            HasText: false
        );

    private static void ShowLaserWarning(TestGame game)
    {
        ClearRoad(game, world: 2);
        var lancer = game.SendIn("MOB_LANCER", "NEAR");
        // Waits for the skill itself and not for a fixed time, so the 0.9 seconds below count from
        // its start however long the approach takes.
        game.RunUntil(() => lancer.IsUsingSkill);
        game.RunFor(0.9f);
    }

    private static void ShowWreck(TestGame game)
    {
        ClearRoad(game, world: 1);
        // Two vehicles show two stages of damage: one is hurt and left for 1.9 seconds in all, the
        // other is destroyed 0.4 seconds before the picture.
        var (hurt, wrecked) = (game.Spawn("MOB_TECHNICAL", new(2, 0, 24)), game.Spawn("MOB_BUGGY", new(6, 0, 12)));
        hurt.ChangeHealthBypass(hurt.CurrentHp * 0.8f);
        game.RunFor(1.5f);
        wrecked.KillEnemy();
        game.RunFor(0.4f);
    }

    /// <summary>The boss has lost a gun, and its core is open.</summary>
    private static EnemyUnit FightBoss(TestGame game, int index)
    {
        ClearRoad(game, world: index + 1);
        var boss = game.SendIn($"BOSS_{s_bosses[index]}", "BOSS");
        var rearGun = boss.BossPartNode.ChildrenList[1];
        // The gun is destroyed only once the boss's AI is active, so the loss falls within the
        // fight and not during the entrance.
        game.RunUntil(boss.IsAIStateActive);
        rearGun.KillEnemy();
        game.RunFor(1.5f);
        // The core opens at a time of the boss's own, so the end of the wait is the first moment
        // with a weak point listed.
        game.RunUntil(() => boss.BossPartNode.WeakpointList.Count > 0);
        return boss;
    }

    private static void WreckBoss(TestGame game)
    {
        TestGame.Wreck(FightBoss(game, 0));
        game.RunFor(0.5f);
    }

    /// <summary>
    /// Starts the world's battle and leaves the road to the caller's enemies. Spawning is paused
    /// and the player made invulnerable before the run to nightfall, so that neither stray enemies
    /// nor a defeat can spoil that wait or the ones that follow.
    /// </summary>
    private static void ClearRoad(TestGame game, int world)
    {
        game.StartBattle($"WORLD_{world}");
        SpawnManager.Instance.PauseEnemySpawning = true;
        game.Battle.IsPlayerInvulnerable = true;
        game.RunUntilNight();
    }
}
