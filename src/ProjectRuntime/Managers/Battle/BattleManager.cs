using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using ProjectRuntime.Managers.Hud;

namespace ProjectRuntime.Managers.Battle;

/// <summary>
/// Conducts one battle. There is no central tick: set-up starts a chain of awaitable phases, and units, drops and
/// panels read and change the battle's state through <see cref="Instance"/>.
/// </summary>
public sealed partial class BattleManager : Component
{
    public static BattleManager Instance
    {
        get => Runtime.Current.Held<BattleManager>()!;
        private set => Runtime.Current.Hold(value);
    }

    public static MissionType MissionTypeToLoad
    {
        get => State.MissionTypeToLoad;
        set => State.MissionTypeToLoad = value;
    }
    public static string MissionIdToLoad
    {
        get => State.MissionIdToLoad;
        set => State.MissionIdToLoad = value;
    }

    /// <summary>The next set-up restores <see cref="ResumeSaveData"/> instead of starting afresh.</summary>
    public static bool IsResumeBattleFromSave
    {
        get => State.IsResumeBattleFromSave;
        set => State.IsResumeBattleFromSave = value;
    }

    /// <summary>The battle scene's HUD, spawner and car, handed over when the scene is built.</summary>
    public required PlayerHudManager Hud { get; init; }

    public required SpawnManager Spawner { get; init; }
    public required PlayerUnit Player { get; init; }

    /// <summary>The mission played when the scene is entered with none handed over.</summary>
    public MissionType EditorMissionType { get; init; } = MissionType.MainChapter;
    public string EditorWorldId { get; init; } = "WORLD_1";

    public required Transform UnitContainer { get; init; }
    public required Transform FxContainer { get; init; }
    public required Transform ProjectileContainer { get; init; }
    public required Transform VfxContainer { get; init; }
    public required Transform TrailContainer { get; init; }
    public required Transform PowerupContainer { get; init; }
    public required Transform IndicatorContainer { get; init; }
    public required Transform SilverContainer { get; init; }

    /// <summary>Gear skills that the car gets on top of those of its equipped gear.</summary>
    public List<string> TestGearSkillsToAdd { get; set; } = [];

    public MissionType MissionType { get; private set; }
    public string WorldId { get; private set; } = "";
    public string ChampionId { get; private set; } = "";

    /// <summary>Counted from 1.</summary>
    public int CurrentWave { get; private set; }

    /// <summary>True from the first day phase on.</summary>
    public bool IsSetupComplete { get; private set; }
    public bool ShouldShowDeathAnim { get; set; } = true;

    public WorldData CurrentWorldData => Mission.World;
    public IReadOnlyList<WaveData> AllWaveData => Mission.Waves;
    public IReadOnlyDictionary<int, List<WaveSpawnData>> AllWaveSpawnData => Mission.WaveSpawns;
    public int TotalWave => Mission.Waves.Count;
    public WaveData CurrentWaveData => Mission.Wave(CurrentWave);
    public WaveWinCondition CurrentWaveWinCondition => CurrentWaveData.WaveWinCondition;
    public List<WaveSpawnData> CurrentWaveSpawnData => Mission.SpawnsOfWave(CurrentWave);

    /// <summary>The tables of the world being played, read at set-up.</summary>
    private MissionTables Mission { get; set; } = new();

    private bool IsLastWave => CurrentWave == TotalWave;

    /// <summary>Hands a world to the next battle scene, to be played from its first wave.</summary>
    public static void PrepareFreshBattle(string worldId)
    {
        IsResumeBattleFromSave = false;
        ResumeSaveData = default;
        MissionTypeToLoad = MissionType.MainChapter;
        MissionIdToLoad = worldId;
    }

    /// <summary>Hands an unfinished battle to the next battle scene.</summary>
    public static void PrepareResumedBattle(BattleSaveData record)
    {
        IsResumeBattleFromSave = true;
        ResumeSaveData = record;
        MissionTypeToLoad = record.MissionType;
        MissionIdToLoad = record.MissionId ?? "";
    }

    public bool CurrentWaveHasBoss() => Mission.HasBoss(CurrentWave);

    /// <summary>Whether any of the spawn groups brings a boss. The car asks at every physics step.</summary>
    public static bool HasBoss(List<WaveSpawnData> groups)
    {
        foreach (var group in groups)
        {
            for (var i = 0; i < group.EnemySpawnStructs.Count; i++)
            {
                if (DEnemy.GetDataById(group.EnemySpawnStructs[i].EnemyId) is { } enemy && IsBoss(enemy))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public int GetNumberOfEnemiesWithStatus(StatusEffectEnum statusEffectEnum) =>
        SceneObject
            .FindAll<EnemyUnit>()
            .Count(enemy =>
                statusEffectEnum switch
                {
                    StatusEffectEnum.STATUS_BURN => enemy.IsUnitBurning(),
                    StatusEffectEnum.STATUS_POISON => enemy.IsUnitPoisoned(),
                    _ => false,
                }
            );

    /// <summary>Stops the spawner and destroys everything still in play, before the scene is left.</summary>
    public async Task LeaveScGameCleanup()
    {
        Spawner.PauseEnemySpawning = true;
        DestroyObjects(SceneObject.FindAll<AOEDamageDOT>());
        DestroyObjects(VfxContainer.GetAllInChildren<VisualFx>());
        DestroyObjects(UnitContainer.GetAllInChildren<EnemyUnit>());
        DestroyObjects(ProjectileContainer.GetAllInChildren<BaseProjectile>());
        await Wait.NextFrame();
    }

    public void ClearProjectilesAndIndicators()
    {
        DestroyObjects(ProjectileContainer.GetAllInChildren<BaseProjectile>());
        DestroyObjects(IndicatorContainer.Children);
    }

    protected override void OnCreate()
    {
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more BattleManagers in the scene");
        Progress.StartWaveClock();
        Clock.TimeScale = GameSpeed;
    }

    protected override void OnStart()
    {
        Setup().Forget();
        LocalizationManager.Instance.OnLocalizationChanged += OnLocalizationChanged;
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
        {
            return;
        }

        Instance = null!;
        Clock.TimeScale = 1;
        CancelDelayedBGMs();
        LocalizationManager.Instance.OnLocalizationChanged -= OnLocalizationChanged;
    }

    private void OnLocalizationChanged() => OnWaveNumberChanged?.Invoke(CurrentWave, TotalWave);

    private static bool IsBoss(EnemyData enemy) => enemy.UnitTypeList.Contains(UnitType.BOSS);

    private static void DestroyObjects(IEnumerable<Component> components)
    {
        foreach (var component in components.ToList())
        {
            component.Object.Destroy();
        }
    }

    private static HandOffState State => Runtime.Current.Held(() => new HandOffState());

    /// <summary>What the home scene hands to the next battle, and what outlives one battle scene in this run.</summary>
    private sealed class HandOffState
    {
        public MissionType MissionTypeToLoad;
        public string MissionIdToLoad = "";
        public bool IsResumeBattleFromSave;
        public BattleSaveData ResumeSaveData;

        /// <summary>The record that the store takes when the frame's write is due.</summary>
        public BattleSaveData ResumeRecordDue;
        public Action? OnPerkAdded;
    }
}
