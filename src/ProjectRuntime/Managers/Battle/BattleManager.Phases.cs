/*
 * Runs a wave through its phases: DayPhase, DayToNightPhase, NightPhase, FinishWave and
 * NightToDayPhase, which raises CurrentWave and starts DayPhase again. The steps from day to night
 * and into the next day are started without being awaited, so one task does not stay open for the
 * whole battle. NightPhase decides the wave by polling each frame for a win or a dead player, and
 * the last won wave leaves the cycle through WinBattle. Waits on DestroyToken end the chain when
 * the battle is destroyed.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.Managers.Hud;

namespace ProjectRuntime.Managers.Battle;

public sealed partial class BattleManager
{
    private const float DayFadeSeconds = 0.5f;
    private const float DaySeconds = 0.2f;
    private const float DuskSeconds = 0.1f;
    private const float DawnSeconds = 0.5f;
    /// <summary>
    /// Seconds between the player's death and the pause for the defeat panel.
    /// </summary>
    private const float DefeatDelay = 1;
    private const float CleanupSettleSeconds = 0.1f;

    /// <summary>Raised with the wave's number.</summary>
    public event Action<int>? OnDayPhaseStart;
    /// <summary>
    /// Raised by DayToNightPhase when DayToNightDelay has passed; no button press is needed.
    /// </summary>
    public event Action? OnStartWaveButtonPressed;
    public event Action? OnNightPhaseStart;

    /// <summary>Raised with the current wave and the number of waves.</summary>
    public event Action<int, int>? OnWaveNumberChanged;

    /// <summary>Seconds of calm before each wave.</summary>
    public float DayToNightDelay { get; init; }

    public BattlePhase BattlePhase { get; private set; }
    public BattleNightPhase BattleNightPhase { get; set; }

    /// <summary>Real seconds, pauses included, of the waves won so far and of the one that is running.</summary>
    public float SecondsPlayed => Progress.SecondsPlayed;

    private async Task DayPhase()
    {
        // Everything that belongs to one wave is reset here, behind the black screen, before the
        // fade reveals the scene.
        EnterPhase(BattlePhase.Day);
        HasVictoryCheated = false;
        EnemiesKilled = 0;
        WatchAdReviveCount = 0;
        Spawner.ResetForNextWave();
        Hud.SetupConditionalUI();
        Player.Teleport(WorldManager.Instance.PlayerSpawnPoint.Position, 0, teleportCamera: true);

        await BossWaveSceneSetup().WhileAlive(this);
        await Wait.NextFrame(DestroyToken);
        await PanelManager.Instance.FadeFromBlack(DayFadeSeconds).WhileAlive(this);

        Progress.StartWaveClock();
        if (CurrentWave == 1)
        {
            StartTutorials(StartOfMissionTutorialControllers);
        }

        IsSetupComplete = true;
        OnDayPhaseStart?.Invoke(CurrentWave);
        if (CurrentWaveData.SilverGainedAtWaveStart > 0)
        {
            IncSilver(CurrentWaveData.SilverGainedAtWaveStart, Player.Transform);
        }

        await Wait.Seconds(DaySeconds, DestroyToken);
        UpdateCameraColliderBounds();
        DayToNightPhase().Forget();
    }

    /// <summary>
    /// On a boss wave the player's move and the camera pan run side by side, and the day goes on
    /// when both are done. Other waves have nothing to wait for.
    /// </summary>
    private Task BossWaveSceneSetup() =>
        CurrentWaveHasBoss()
            ? Task.WhenAll(
                Player.MoveToDestination(WorldManager.Instance.PlayerBossModeTransform.Position),
                PanCameraBossMode()
            )
            : Task.CompletedTask;

    private async Task DayToNightPhase()
    {
        Player.PlayerVisualParent.SetActive(true);
        EnterPhase(BattlePhase.DayToNight);
        await Wait.Seconds(DayToNightDelay, DestroyToken);
        OnStartWaveButtonPressed?.Invoke();
        await Wait.Seconds(DuskSeconds, DestroyToken);

        UpdateCameraColliderBounds();
        Player.UpdateHealthForNightPhase(isTriggeredFromSave: false).Forget();
        DoDayToNightBgmSfx().Forget();
        NightPhase().Forget();
    }

    private async Task NightPhase()
    {
        EnterPhase(BattlePhase.Night, BattleNightPhase.MainWaveObjective);
        MovementJoystick.Instance.EnableJoyStick();
        if (CurrentWaveHasBoss())
        {
            await Hud.ShowBossStartContainer().WhileAlive(this);
        }

        // Both groups come from the same spawn data and run at the same time. Their tasks are kept
        // so that WinAfterAllEnemiesKilled can tell when spawning is over.
        var spawnTask = Spawner.SpawnWave(CurrentWaveSpawnData, isBossWave: false);
        var bossSpawnTask = Spawner.SpawnWave(CurrentWaveSpawnData, isBossWave: true);
        OnNightPhaseStart?.Invoke();
        var win =
            CurrentWaveWinCondition == WaveWinCondition.KILL_ALL_ENEMIES
                ? WinAfterAllEnemiesKilled(spawnTask, bossSpawnTask)
                : Task.CompletedTask;

        // A win is tested first: a car that dies with the last enemy has still won the wave.
        while (!win.IsCompleted)
        {
            if (Player.IsDead)
            {
                await LoseWave();
                return;
            }

            await Wait.NextFrame(DestroyToken);
        }

        // IsCompleted is also true for a task that failed or was cancelled. Awaiting it rethrows
        // the exception, so such a wave is not finished as won.
        await win;
        await FinishWave();
    }

    private async Task WinAfterAllEnemiesKilled(Task spawnTask, Task bossSpawnTask)
    {
        while (Spawner.RemainingHpForCurrentWave > 0)
        {
            // A group that failed leaves health in the pool which no enemy carries.
            if (
                spawnTask.IsCompleted
                && bossSpawnTask.IsCompleted
                && Battlefield.IsLive
                && !Spawner.HasCountedEnemyAlive()
            )
            {
                // Emptying the pool also lets the cleanup that follows pass its own check on the
                // remaining health.
                Spawner.RemainingHpForCurrentWave = 0;
                Hud.BossHpBar.FillAmount = 0;
                break;
            }

            await Wait.NextFrame(DestroyToken);
        }

        await WinAfterAllRemainingEnemiesDead();
    }

    /// <summary>
    /// Stops the spawns, then waits for the remaining health to reach 0. After each wait it settles
    /// for 0.1 seconds and tests again, so health added in that time starts another round.
    /// </summary>
    private async Task WinAfterAllRemainingEnemiesDead()
    {
        BattleNightPhase = BattleNightPhase.CleanupEnemies;
        Spawner.StopAllSpawns(true);
        await Wait.NextFrame(DestroyToken);
        while (Spawner.RemainingHpForCurrentWave > 0)
        {
            await Wait.Until(() => !Spawner.IsAlive() || Spawner.RemainingHpForCurrentWave <= 0, DestroyToken);
            await Wait.Seconds(CleanupSettleSeconds, DestroyToken);
        }
    }

    private async Task LoseWave()
    {
        MovementJoystick.Instance.DisableJoyStick();
        await Wait.Seconds(DefeatDelay, DestroyToken);
        // The pause is set after the delay, so the battle runs on for a second after the death.
        // PauseAndSettle then adds PnlPostGame as a second reason.
        PauseGame(PauseType.PnlRevive);
        ShowDefeatPanel(BattleResult.Lose).Forget();
    }

    private async Task FinishWave()
    {
        Hud.ToggleEndWaveUI(true);
        BattleNightPhase = BattleNightPhase.LevelUp;
        // Pending level-ups are finished first; the short delay after the wave starts only then.
        await Wait.While(CanPlayerLevelUp, DestroyToken);
        await Wait.Seconds(WaveEndDelay, DestroyToken);
        // The battlefield may have ended during the waits above, and then nothing may be saved or
        // reported.
        if (!Battlefield.IsLive)
        {
            return;
        }

        // Comes before the branch, so that the last wave's time is folded in too.
        Progress.FoldClock();
        if (IsLastWave)
        {
            await WinBattle();
            return;
        }

        // Saving and tracking come before NightToDayPhase raises CurrentWave, so winning wave 3 is
        // reported as 3 and not 4.
        AutoSave(isEndOfNight: true);
        AnalyticsManager.Instance.TrackWaveComplete(SecondsPlayed, WorldId, CurrentWave, (int)BattleResult.Win);
        ResumeGame(PauseType.PnlPostGame);
        await NightToDayPhase();
    }

    private async Task NightToDayPhase()
    {
        EnterPhase(BattlePhase.NightToDay);
        ClearBattlefield();
        await Wait.Seconds(DawnSeconds, DestroyToken);
        await Wait.NextFrame(DestroyToken);
        if (!Battlefield.IsLive)
        {
            return;
        }

        UpdateCameraColliderBounds();
        // Has to stay above the increment, because it asks whether the wave just won had a boss in
        // order to stop its music.
        DoNightToDayBgmSfx().Forget();
        CurrentWave++;
        OnWaveNumberChanged?.Invoke(CurrentWave, TotalWave);
        DayPhase().Forget();
    }

    private void ClearBattlefield()
    {
        DestroyObjects(SceneObject.FindAll<AOEDamageDOT>());
        foreach (var effect in VfxContainer.GetAllInChildren<VisualFx>())
        {
            effect.Release();
        }

        foreach (var enemy in UnitContainer.GetAllInChildren<EnemyUnit>())
        {
            // Drones leave by flying away instead of vanishing. Other enemies are released at
            // once, except dead ones, which are left alone.
            if (enemy.AgentType == AgentType.DRONE)
            {
                enemy.SetAIStateFlyAway();
            }
            else if (!enemy.IsDead)
            {
                enemy.Release();
            }
        }
    }

    /// <summary>
    /// Without a night phase given, the old one is reset to None, so a phase from the last night
    /// does not linger into the day.
    /// </summary>
    private void EnterPhase(BattlePhase phase, BattleNightPhase nightPhase = BattleNightPhase.None)
    {
        BattlePhase = phase;
        BattleNightPhase = nightPhase;
    }
}
