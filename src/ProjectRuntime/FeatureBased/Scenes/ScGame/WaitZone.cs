using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame;

/// <summary>
/// An off-screen point where new enemies wait until their movement zone has room: a free place in its count, and a
/// way in on screen that crosses no other enemy.
/// </summary>
public sealed class WaitZone : MapMarker
{
    private const float ReleaseInterval = 0.1f;

    /// <summary>The movement zones that had no way in for an enemy in this pass.</summary>
    private readonly HashSet<EnemyZone> _blocked = [];

    /// <summary>In order of arrival.</summary>
    public List<EnemyUnit> EnemyUnits { get; } = [];

    public bool IsEmpty() => EnemyUnits.Count == 0;

    /// <summary>Whether an enemy bound for the movement zone waits here, other than the one named.</summary>
    public bool HoldsAnyFor(string enemyZoneId, EnemyUnit? besides)
    {
        foreach (var enemy in EnemyUnits)
        {
            if (enemy != besides && enemy.EnemyZoneId == enemyZoneId)
                return true;
        }
        return false;
    }

    public Vector3 GetSpawnPosition(bool isGroundPosition) =>
        isGroundPosition ? Transform.Position.WithY(WorldManager.Instance.MaxGroundHeight) : Transform.Position;

    public void RegisterEnemy(EnemyUnit eu, string enemyZone)
    {
        eu.EnemyZoneId = enemyZone;
        EnemyUnits.Add(eu);
        eu.OnUnitDeath += Release;
        eu.OnUnitReturned += Release;
    }

    protected override void OnStart()
    {
        WaitZoneManager.Instance.RegisterWaitZone(this);
        MoveEnemiesToEnemyZone().Forget();
    }

    protected override void OnDestroy() => WaitZoneManager.Instance.UnregisterWaitZone(this);

    private async Task MoveEnemiesToEnemyZone()
    {
        while (true)
        {
            await Wait.Seconds(ReleaseInterval, DestroyToken);
            // Those that come after one with no way in would find none either, so each zone is asked once a pass.
            _blocked.Clear();
            for (var i = EnemyUnits.Count - 1; i >= 0; i--)
            {
                var enemy = EnemyUnits[i];
                var zone = EnemyZoneManager.Instance.GetMovementZone(enemy.EnemyZoneId);
                if (!zone.HasSpace || _blocked.Contains(zone))
                    continue;

                if (zone.HasRoomOnScreenFor(enemy))
                {
                    zone.RegisterEnemy(enemy);
                    enemy.AIMoveToEnemyZone();
                    Release(enemy);
                }
                else
                    _blocked.Add(zone);
            }
        }
    }

    private void Release(BattleUnit enemy)
    {
        EnemyUnits.Remove((EnemyUnit)enemy);
        enemy.OnUnitDeath -= Release;
        enemy.OnUnitReturned -= Release;
    }
}
