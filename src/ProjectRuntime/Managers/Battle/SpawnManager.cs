using ProjectRuntime.Core;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Collectables;
using ProjectRuntime.Managers.Hud;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.Managers.Battle;

/// <summary>Places the battle's enemies and drops, and keeps the health pool that measures a wave's progress.</summary>
public sealed partial class SpawnManager : Component
{
    private const float MusicChangeDelay = 2;

    private readonly Dictionary<string, string> _mobPrefabs = [];

    /// <summary>Every enemy object this battle has used, whether in play or back in its pool.</summary>
    private readonly HashSet<EnemyUnit> _spawnedEnemies = [];

    public static SpawnManager Instance
    {
        get => Runtime.Current.Held<SpawnManager>()!;
        private set => Runtime.Current.Hold(value);
    }

    public int TotalEnemyCount { get; set; }
    public int BossEnemyCount { get; set; }

    /// <summary>While set, the groups' timers stand still and no group starts its next entry.</summary>
    public bool PauseEnemySpawning { get; set; }

    /// <summary>The health of all the enemies that the wave brings and that count toward its bar.</summary>
    public float TotalHpForCurrentWave { get; set; }
    public float RemainingHpForCurrentWave { get; set; }

    public Task Setup()
    {
        foreach (var enemy in DEnemy.GetAllData().Data)
        {
            _mobPrefabs[enemy.Id] = enemy.EnemyPrefab;
        }

        return Task.CompletedTask;
    }

    /// <summary>Places one enemy; null when the battle ended before it arrived from its pool.</summary>
    public async Task<EnemyUnit?> SpawnEnemy(
        string enemyId,
        Vector3 spawnPosition,
        float hpModifier,
        float attackModifier,
        float defenseModifier,
        float movementSpeedModifier,
        int expGainedFromEnemy,
        bool lookAtPlayer = true,
        float randomOffset = 0.5f
    )
    {
        if (await Battlefield.FetchAsync<EnemyUnit>(_mobPrefabs[enemyId], this) is not { } enemy)
        {
            return null;
        }

        enemy.Teleport(spawnPosition);
        enemy.Setup(enemyId, hpModifier, attackModifier, defenseModifier, movementSpeedModifier, expGainedFromEnemy);
        enemy.Transform.Rotation = Quaternion.Euler(0, enemy.PrefabRotation, 0);
        enemy.Transform.SetParent(BattleManager.Instance.UnitContainer);
        _spawnedEnemies.Add(enemy);
        return enemy;
    }

    public async Task SpawnPowerUp(string id, BattleUnit bu, bool ignorePowerupMaxCount)
    {
        var row = DPowerupList.GetDataById(id) ?? throw new KeyNotFoundException($"Power-up {id} does not exist");
        if (await Battlefield.FetchAsync<Powerup>(row.PrefabPath, this) is { } powerup)
        {
            powerup.Transform.SetParent(BattleManager.Instance.PowerupContainer);
            powerup.Init(row, bu, ignorePowerupMaxCount);
        }
    }

    /// <summary>Whether some enemy that counts toward the wave's bar is still fighting.</summary>
    public bool HasCountedEnemyAlive()
    {
        foreach (var enemy in _spawnedEnemies)
        {
            if (IsInPlay(enemy) && BattleManager.RequireEnemy(enemy.EnemyId).ToIncludeToHealthBar)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Brings the day's music back shortly after the last boss has died.</summary>
    public async Task CheckIfShouldChangeMusic()
    {
        await Wait.UnscaledSeconds(MusicChangeDelay, DestroyToken);
        if (BossEnemyCount <= 0)
        {
            BattleManager.PlayNormalBgm();
        }
    }

    public async Task ShowBossStartContainerAfterDelay(float delay)
    {
        await Wait.Seconds(delay, DestroyToken);
        PlayerHudManager.Instance.ShowBossStartContainer().Forget();
        BattleManager.Instance.CancelDelayedBGMs();
        if (WorldManager.Instance.IsAlive())
        {
            SoundManager.Instance.PlayBgm(WorldManager.Instance.BossBgm).Forget();
        }
    }

    /// <summary>Neither destroyed, nor dead, nor back in its pool.</summary>
    private static bool IsInPlay(EnemyUnit enemy) =>
        enemy.IsAlive() && !enemy.IsDead && !ResourcePool.IsInResourcePool(enemy);

    protected override void OnCreate() =>
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more SpawnManagers in the scene");

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
