/*
 * Runs a wave's spawn groups as concurrent tasks. SpawnWave fills the health pool and starts one
 * SpawnEnemies per group, which sits out its start delay and then, for each entry of each cycle,
 * waits its turn and spawns the entry's enemies one by one. The waits and spawns are awaited, so
 * the battle can change meanwhile; ShouldStopSpawnTask is asked after them, and a false result
 * ends the group. The stop flags stay set until ResetForNextWave or a call with false clears them,
 * which must happen before the next wave spawns.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame;
using ProjectRuntime.Managers.Hud;

namespace ProjectRuntime.Managers.Battle;

public sealed partial class SpawnManager
{
    private bool _stopInfiniteSpawns;
    private bool _stopAllSpawns;

    /// <summary>Runs a wave's groups side by side, and completes when all have ended. Bosses come with their wave.</summary>
    public async Task SpawnWave(List<WaveSpawnData> spawnData, bool isBossWave)
    {
        // Max would throw on an empty list. On either early return the pool keeps its previous
        // values.
        if (spawnData.Count == 0 || isBossWave)
        {
            return;
        }

        // An enemy of 15 health at factor 1.5 counts as 22; three of them over two cycles add 132.
        RemainingHpForCurrentWave = TotalHpForCurrentWave = spawnData.Sum(CountedHp);
        PlayerHudManager.Instance.SetupCurrentWaveTotalEnemyHpBar();

        var longestDelay = spawnData.Max(group => group.StartDelay);
        // One group alone drives the HUD timer, the first with the longest delay: for 5, 20, 20
        // that is index 1. Exact equality works because longestDelay is one of these very values.
        var timerGroup = spawnData.FindIndex(group => group.StartDelay == longestDelay);
        await CommonUtil.TaskWhenAll([.. spawnData.Select((group, i) => SpawnEnemies(group, i == timerGroup))]);
    }

    /// <summary>
    /// The wave number ties a group to its own wave: once CurrentWave moves on, its leftover tasks
    /// end at their next check.
    /// </summary>
    public bool ShouldStopSpawnTask(WaveSpawnData waveData) =>
        !this.IsAlive()
        || _stopAllSpawns
        || (waveData.IsInfiniteSpawn && _stopInfiniteSpawns)
        || !Battlefield.IsLive
        || BattleManager.Instance.CurrentWave != waveData.WaveNumber;

    public void StopInfiniteSpawns(bool stop) => _stopInfiniteSpawns = stop;

    public void StopAllSpawns(bool stop) => _stopAllSpawns = stop;

    public bool CanSpawnEnemies() => true;

    /// <summary>
    /// Leaves PauseEnemySpawning and the health pool as they are.
    /// </summary>
    internal void ResetForNextWave()
    {
        TotalEnemyCount = BossEnemyCount = 0;
        _stopAllSpawns = _stopInfiniteSpawns = false;
    }

    private static float HpFactor(WaveSpawnData group) =>
        group.HpModifier * BattleManager.Instance.CurrentWaveData.HpModifier;

    /// <summary>Rounds exactly as each enemy rounds its own health, so that the last hit empties the pool.</summary>
    private static float CountedHp(WaveSpawnData group) =>
        group.EnemySpawnStructs.Sum(entry =>
            DEnemy.GetDataById(entry.EnemyId) is { ToIncludeToHealthBar: true } enemy
                ? MathF.Floor(enemy.Hp * HpFactor(group)) * entry.QuantityToSpawn * group.NumberOfCycles
                : 0
        );

    private async Task SpawnEnemies(WaveSpawnData group, bool updateTimerUI)
    {
        // Both zones are looked up before the delay, so they must be registered when the wave
        // starts.
        var waitZone = WaitZoneManager.Instance.GetWaitZone(group.WaitZoneId);
        var movementZone = EnemyZoneManager.Instance.GetMovementZone(group.MovementZoneId);
        if (!await WaitForStart(group, updateTimerUI))
        {
            return;
        }

        for (var cycle = 0; cycle < group.NumberOfCycles; cycle++)
        {
            foreach (var entry in group.EnemySpawnStructs)
            {
                // The interval precedes each entry of a later cycle, not just the cycle itself:
                // with two entries, three cycles and an interval of 10, the first two entries wait
                // 0 and the other four up to 10 each. Even at 0, a pause or an occupied wait zone
                // holds the entry back.
                if (
                    !await WaitForTurn(group, cycle == 0 ? 0 : group.Interval, waitZone, movementZone)
                    || !await SpawnEntry(group, entry, waitZone)
                )
                {
                    return;
                }
            }
        }
    }

    /// <returns>False when the group must end.</returns>
    private async Task<bool> WaitForStart(WaveSpawnData group, bool updateTimerUI)
    {
        var timer = group.StartDelay;
        // A pause freezes the timer but not the loop, so a paused group can still be stopped.
        // Without delay or pause, no frame passes and nothing is checked here.
        while (timer > 0 || PauseEnemySpawning)
        {
            timer -= PauseEnemySpawning ? 0 : Clock.DeltaTime;
            // A group without delay gets here only through a pause, and would report a total of
            // zero.
            if (updateTimerUI && group.StartDelay > 0)
            {
                PlayerHudManager.Instance.UpdateBossObjectiveFillAmount(group.StartDelay - timer, group.StartDelay);
            }

            await Wait.NextFrame();
            if (ShouldStopSpawnTask(group))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Waits for the wait zone to empty and for the interval, which a cleared zone cuts short.</summary>
    /// <returns>False when the group must end.</returns>
    private async Task<bool> WaitForTurn(WaveSpawnData group, float timer, WaitZone waitZone, EnemyZone movementZone)
    {
        // The timer also runs while the wait zone is occupied, so the interval counts from the end
        // of the previous entry, not from the moment the zone empties.
        while (timer > 0 || PauseEnemySpawning || !waitZone.IsEmpty())
        {
            timer -= PauseEnemySpawning ? 0 : Clock.DeltaTime;
            if (movementZone.CurrentEnemyCount == 0 && waitZone.IsEmpty())
            {
                // Ends the interval only; a pause still keeps the loop going.
                timer = 0;
            }

            await Wait.NextFrame();
            if (ShouldStopSpawnTask(group))
            {
                return false;
            }
        }

        return true;
    }

    /// <returns>False when the group must end.</returns>
    private async Task<bool> SpawnEntry(WaveSpawnData group, EnemySpawnStruct entry, WaitZone waitZone)
    {
        for (var i = 0; i < entry.QuantityToSpawn; i++)
        {
            if ((group.IsInfiniteSpawn && !CanSpawnEnemies()) || ChooseEnemy(entry.EnemyId) is not { } row)
            {
                // Skips this one enemy; the rest of the entry goes on.
                continue;
            }

            var enemy = await SpawnEnemy(
                row.Id,
                waitZone.GetSpawnPosition(isGroundPosition: !row.UnitTypeList.Contains(UnitType.FLYING)),
                HpFactor(group),
                group.AttackModifier * BattleManager.Instance.CurrentWaveData.AttackModifier,
                group.DefenseModifier,
                group.MovementSpeedModifier,
                expGainedFromEnemy: 0,
                lookAtPlayer: false
            );
            if (enemy is not null)
            {
                // Comes before the stop check, so that an enemy already placed is still given its
                // movement zone when the group ends.
                waitZone.RegisterEnemy(enemy, group.MovementZoneId);
            }

            if (ShouldStopSpawnTask(group))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The entry's own row or, for a drone entry, the drone of some equipped gear; null without any.</summary>
    private static EnemyData? ChooseEnemy(string enemyId)
    {
        var row = BattleManager.RequireEnemy(enemyId);
        if (!row.RandomPowerupDroneOnSpawn)
        {
            return row;
        }

        // Gears without a drone drop out, since OfType skips nulls. Two gears that lead to the
        // same drone list it twice, which raises its odds. The list is built anew for each enemy,
        // so one entry can bring different drones.
        var drones = UserSaveDataManager
            .Instance.GetAllEquippedGears()
            .Select(gear => GearDrones.FindDroneId(gear.GearId))
            .OfType<string>()
            .ToList();
        if (drones.Count == 0)
        {
            return null;
        }

        var droneId = drones[Rng.Range(0, drones.Count)];
        Log.Info($"Random drone Id from gear {droneId}");
        return BattleManager.RequireEnemy(droneId);
    }
}
