/*
 * Builds the worlds, tables and resumed sessions that the battle tests share. Group describes one
 * spawn, UseWaves turns groups into the spawn and wave tables, and InWaves and InShortBattle start
 * a battle with those tables arranged beforehand. RestartIntoSavedBattle carries on from the
 * record such a battle has stored, and the small readers at the end give balances and event counts
 * for assertions.
 */
using ProjectRuntime.Managers.Battle;
using quenmoor.Offline;
using quenmoor.Platform;

namespace ProjectRuntime.Tests.Managers.Battle;

/// <summary>Small worlds and rows for the battle's tests.</summary>
internal static class BattleFixtures
{
    public const string Buggy = "MOB_BUGGY";

    /// <summary>A spawn group of world 1 that starts at once and does no harm.</summary>
    public static WaveSpawnData Group(int wave, string enemyId = Buggy, int count = 1, string lane = "MID") =>
        new()
        {
            WorldId = "WORLD_1",
            WaveNumber = wave,
            EnemySpawnStructs = DWaveSpawn.ParseEnemySpawnStructs($"{enemyId}:{count}"),
            HpModifier = 1,
            AttackModifier = 0,
            DefenseModifier = 1,
            MovementSpeedModifier = 1,
            NumberOfCycles = 1,
            WaitZoneId = $"WAIT_{lane}_LEFT",
            MovementZoneId = $"MOVE_{lane}",
        };

    /// <summary>Makes world 1 out of these groups. Wave n pays 10 n gems.</summary>
    public static void UseWaves(this TestGame game, params WaveSpawnData[] groups)
    {
        game.UseTable(new DWaveSpawn { Data = groups });
        // Numbers run without gaps from 1 to the highest in the groups, so groups for waves 1 and
        // 3 also produce a wave 2 with nothing to spawn. At least one group is required, since Max
        // throws on an empty sequence.
        var waves = Enumerable
            .Range(1, groups.Max(group => group.WaveNumber))
            .Select(number => new WaveData
            {
                WorldId = "WORLD_1",
                WaveNumber = number,
                WaveWinCondition = WaveWinCondition.KILL_ALL_ENEMIES,
                Rewards = $"ITEM:CURRENCY_GEM:{10 * number}",
                PrefabName = "maps/world_1.prefab",
                HpModifier = 1.1f,
                AttackModifier = 1,
                SilverGainedAtWaveStart = 5,
            });
        game.UseTable(new DWave { Data = [.. waves, new() { WorldId = "WORLD_2", WaveNumber = 1 }] });
    }

    public static TestGame InWaves(params WaveSpawnData[] groups) =>
        TestGame.InBattle(arrange: game => game.UseWaves(groups));

    /// <summary>Three waves of one enemy each.</summary>
    public static TestGame InShortBattle(Action<TestGame>? arrange = null) =>
        TestGame.InBattle(arrange: game =>
        {
            // The caller's own arrangement runs after the waves are set, so it can replace any of
            // these tables.
            game.UseWaves(Group(1), Group(2), Group(3));
            arrange?.Invoke(game);
        });

    public static int Gems(this TestGame game) => game.Profile.GetUserItemCount("CURRENCY_GEM");

    public static int Gold(this TestGame game) => game.Profile.GetUserItemCount(Currency.Gold);

    /// <summary>
    /// Relies on the offline tracking being installed, as the cast throws with any other. Names
    /// must match exactly.
    /// </summary>
    public static int CountEvents(string name) =>
        ((OfflineTracking)QMPlatform.Tracking).Events.Count(traced => traced.Name == name);

    /// <summary>Kills the process and resumes from the stored record, as the home page's prompt does.</summary>
    public static void RestartIntoSavedBattle(this TestGame game, Func<BattleSaveData, BattleSaveData>? change = null)
    {
        game.Restart();
        // The order matters. The restart reloads the settings, the change is applied to what was
        // reloaded, and the battle manager is told of the record before the scene that uses it
        // loads. Without a change, or if it returns null, the stored record is kept. Setup may
        // still be running on return.
        game.Settings.BattleSaveData = change?.Invoke(game.Settings.BattleSaveData) ?? game.Settings.BattleSaveData;
        BattleManager.PrepareResumedBattle(game.Settings.BattleSaveData);
        game.LoadBattleScene();
    }
}
