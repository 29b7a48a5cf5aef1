using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame;

/// <summary>An off-screen point where new enemies wait until their movement zone has room.</summary>
public sealed class WaitZone : MapMarker
{
    private const float ReleaseInterval = 0.1f;

    /// <summary>Made once: every enemy that comes here is told of it, and forgets it on leaving.</summary>
    private readonly Action<BattleUnit> _release;

    public WaitZone() => _release = Release;

    /// <summary>In order of arrival.</summary>
    public List<EnemyUnit> EnemyUnits { get; } = [];

    public bool IsEmpty() => EnemyUnits.Count == 0;

    /// <summary>Whether an enemy bound for the movement zone waits here.</summary>
    public bool HoldsAnyFor(string enemyZoneId)
    {
        foreach (var enemy in EnemyUnits)
        {
            if (enemy.EnemyZoneId == enemyZoneId)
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
        eu.OnUnitDeath += _release;
        eu.OnUnitReturned += _release;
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
            // Room is asked again for each, so that a zone fills up to its count within one pass.
            for (var i = EnemyUnits.Count - 1; i >= 0; i--)
            {
                var enemy = EnemyUnits[i];
                var zone = EnemyZoneManager.Instance.GetMovementZone(enemy.EnemyZoneId);
                if (zone.HasSpace)
                {
                    zone.RegisterEnemy(enemy);
                    enemy.AIMoveToEnemyZone();
                    Release(enemy);
                }
            }
        }
    }

    private void Release(BattleUnit enemy)
    {
        EnemyUnits.Remove((EnemyUnit)enemy);
        enemy.OnUnitDeath -= _release;
        enemy.OnUnitReturned -= _release;
    }
}
