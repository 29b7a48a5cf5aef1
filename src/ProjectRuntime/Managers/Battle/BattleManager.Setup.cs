/*
 * Brings a battle from scene start to its first day phase, either afresh or from a saved record.
 * The record, the mission tables and the map are checked first, and a failure there sends the
 * player home. After a frame's wait come the pools, the progress, the HUD, the car and the
 * spawner, in an order where later steps read what earlier ones set. IsResumeBattleFromSave
 * chooses the path at several steps, so it is cleared only when set-up ends or is abandoned.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.Managers.Battle;

public sealed partial class BattleManager
{
    private const int DamageTextPoolSize = 48;
    private const int TroopPoolSize = 4;
    private const int BossPoolSize = 1;

    private async Task Setup()
    {
        // Checked before anything is loaded. The faulty record is cleared as well, or the next
        // attempt to resume would meet the same fault.
        if (IsResumeBattleFromSave && FindResumeFault(ResumeSaveData) is { } fault)
        {
            Log.Error($"The saved battle cannot be resumed: {fault}");
            ClearBattleResumeSaveData();
            await AbandonSetup();
            return;
        }

        if (!LoadMission())
        {
            await AbandonSetup();
            return;
        }

        // Must precede the map, because CurrentWaveData looks up the wave by this number. A saved
        // number has already been checked to lie between 1 and the world's wave count.
        CurrentWave = IsResumeBattleFromSave ? ResumeSaveData.WaveId : 1;
        if (!SetupWorldPrefab(CurrentWaveData.PrefabName))
        {
            await AbandonSetup();
            return;
        }

        // The HUD and the car subscribe to this manager when they start, which may be later in this frame.
        await Wait.NextFrame(DestroyToken);
        Hud.InitWaveProgressUI();
        Hud.BossSkullImage.SetActive(Mission.HasAnyBoss);
        CreatePools();
        SetRendererDataByWorld();
        PlayNormalBgm();
        // Sets the champion, level and silver that the bar, the events and the car's
        // initialisation below rely on.
        SetupProgress();
        AttachWeatherToCamera();
        UpdateExpBar();
        OnWaveNumberChanged?.Invoke(CurrentWave, TotalWave);
        OnSilverChanged?.Invoke();
        UpdateCameraColliderBounds();

        await Player.Init(ChampionId).WhileAlive(this);
        if (IsResumeBattleFromSave)
        {
            // Follows the car's initialisation because it adds perk effects to the car and then
            // sets its saved health.
            RestorePlayer(ResumeSaveData);
        }

        await Spawner.Setup().WhileAlive(this);
        if (!IsResumeBattleFromSave)
        {
            // Stores a fresh battle at once so that it can be resumed from wave 1. It reads the
            // car's health, so the car must be ready, and it replaces the record from which
            // SetupProgress took the gold already paid.
            AutoSave(isEndOfNight: false);
        }

        // The flag is static and would otherwise make the next battle restore this record again.
        IsResumeBattleFromSave = false;
        DayPhase().Forget();
    }

    /// <summary>Reads the tables of the mission handed over; false when there is nothing to play.</summary>
    private bool LoadMission()
    {
        // With no mission handed over, the editor values are written into the hand-off state and
        // then pass through the same checks as a real one.
        if (string.IsNullOrEmpty(MissionIdToLoad))
        {
            MissionTypeToLoad = EditorMissionType;
            MissionIdToLoad = EditorMissionType == MissionType.MainChapter ? EditorWorldId : "";
        }

        MissionType = MissionTypeToLoad;
        if (MissionType != MissionType.MainChapter)
        {
            Log.Error($"Unknown mission type {MissionType}");
            return false;
        }

        WorldId = MissionIdToLoad;
        if (MissionTables.Load(WorldId) is not { } mission)
        {
            return false;
        }

        Mission = mission;
        return true;
    }

    /// <summary>Places the map, whose world manager is then the instance; false when there is no such map.</summary>
    private bool SetupWorldPrefab(string prefabPath)
    {
        if (!AssetStore.Exists(prefabPath))
        {
            Log.Error($"Tried to load world prefab {prefabPath} but it does not exist.");
            return false;
        }

        var map = CommonUtil.InstantiatePrefab(prefabPath, null);
        // Inactive objects are searched too, so a map whose world manager is switched off still
        // passes.
        if (map.GetInChildren<WorldManager>(includeInactive: true) is null)
        {
            Log.Error($"The world prefab {prefabPath} has no world manager.");
            return false;
        }

        return true;
    }

    /// <summary>Goes home from a battle that cannot start, rather than leaving the screen black.</summary>
    private async Task AbandonSetup()
    {
        // Cleared here too, since set-up stops before its own reset and the flag would carry over
        // to the next battle.
        IsResumeBattleFromSave = false;
        await Wait.NextFrame(DestroyToken);
        await ScGame.ReturnHome();
    }

    private void CreatePools()
    {
        CreatePool<UIDamageText>(PlayerHudManager.DamageTextAddress, DamageTextPoolSize, allowAwakeCall: true);
        foreach (var entry in Mission.EnemyEntries)
        {
            CreateEnemyPools(RequireEnemy(entry.EnemyId));
        }
    }

    /// <summary>
    /// Children take the size of the parent's pool: a boss gets 1 of itself and 1 of each child, a
    /// troop 4 of each. Only direct children are covered.
    /// </summary>
    private static void CreateEnemyPools(EnemyData enemy)
    {
        var size = IsBoss(enemy) ? BossPoolSize : TroopPoolSize;
        CreatePool<EnemyUnit>(enemy.EnemyPrefab, size, allowAwakeCall: true);
        if (!string.IsNullOrEmpty(enemy.OnDeathPrefab))
        {
            CreatePool<VisualFx>(enemy.OnDeathPrefab, size, allowAwakeCall: false);
        }

        foreach (var childId in enemy.ListOfEnemyChildrenID)
        {
            CreatePool<EnemyUnit>(RequireEnemy(childId).EnemyPrefab, size, allowAwakeCall: true);
        }
    }

    /// <summary>
    /// Pools fill in the background; set-up does not wait for them, and the caller gets no result.
    /// </summary>
    private static void CreatePool<T>(string address, int size, bool allowAwakeCall)
        where T : PooledGameObject => ResourcePool.CreatePoolAsync<T>(address, size, allowAwakeCall).Forget();

    /// <summary>
    /// Throws on an unknown id, so a table that names a missing enemy stops set-up instead of
    /// leaving a gap in the pools.
    /// </summary>
    internal static EnemyData RequireEnemy(string enemyId) =>
        DEnemy.GetDataById(enemyId) ?? throw new KeyNotFoundException($"Enemy {enemyId} does not exist");

    private void SetupProgress()
    {
        if (IsResumeBattleFromSave)
        {
            RestoreProgress(ResumeSaveData);
        }
        else
        {
            // A champion named in the globals overrides the one the player has equipped.
            var forcedChampion = DGlobals.GetGlobals().BattleChampionId;
            ChampionId = string.IsNullOrEmpty(forcedChampion)
                ? UserSaveDataManager.Instance.GetEquippedUserChampionId()
                : forcedChampion;
            Progress.SetLevel(1, exp: 0);
            // If the unfinished run had paid 120 gold, this battle starts with 0 earned and 120
            // paid. Kills then pay nothing up to 120, and reaching 150 pays 30.
            GoldPaid = GoldPaidByUnfinishedRun();
            AnalyticsManager.Instance.TrackWorldStart(WorldId);
        }

        // Taken after the restore, so the baseline is the saved kills in a resumed battle.
        StartingMonstersKilled = MonstersKilled;
        StartingBossesKilled = BossesKilled;
    }

    private static void AttachWeatherToCamera()
    {
        // Does nothing when the map has no weather effect or there is no main camera. The copy is
        // parented to the camera and so moves with it.
        if (WorldManager.Instance.CameraEnvironmentalVfx is { } weather && Camera.Main is { } camera)
        {
            weather.Clone(camera.Transform).SetActive(true);
        }
    }
}
