using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;
using ZunRuntime.Application.Manager.Resource;

namespace Velmora.Testing;

public sealed partial class TestGame
{
    public PlayerUnit Player => PlayerUnit.Instance;

    /// <summary>Places an enemy, complete with its parts. It only stands there, since no zone has called for it.</summary>
    public EnemyUnit Spawn(string enemyId, Vector3? position = null)
    {
        var row = DEnemy.GetDataById(enemyId)!;
        if (row.ToIncludeToHealthBar)
            AddToWave(row.Hp);
        foreach (var partId in row.ListOfEnemyChildrenID)
            Await(ResourcePool.CreatePoolAsync<EnemyUnit>(DEnemy.GetDataById(partId)!.EnemyPrefab));
        return Await(SpawnManager.Instance.SpawnEnemy(enemyId, position ?? new(0, 0, 20), 1, 1, 1, 1, 0))!;
    }

    /// <summary>Without this, the death of an extra enemy would be taken for the wave's, and end the night.</summary>
    public static void AddToWave(float health)
    {
        SpawnManager.Instance.TotalHpForCurrentWave += health;
        SpawnManager.Instance.RemainingHpForCurrentWave += health;
    }

    /// <summary>Brings an enemy into the fight as a wave would.</summary>
    /// <param name="lane">NEAR, MID, FAR, AIR or BOSS.</param>
    public EnemyUnit SendIn(string enemyId, string lane = "MID")
    {
        var entrance = WaitZoneManager.Instance.GetWaitZone(lane == "BOSS" ? "WAIT_BOSS" : $"WAIT_{lane}_LEFT");
        var enemy = Spawn(enemyId, entrance.GetSpawnPosition(isGroundPosition: lane != "AIR"));
        entrance.RegisterEnemy(enemy, $"MOVE_{lane}");
        return enemy;
    }
}
