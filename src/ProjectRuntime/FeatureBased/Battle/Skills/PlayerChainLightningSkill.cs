/*
 * Turns one shot into several chains that run side by side as separate tasks. Each chain draws a
 * bolt from the gun, waits one hop time and strikes its first enemy; LaunchLightning then jumps
 * on, striking each further enemy as its bolt appears and waiting afterwards. Every chain has its
 * own set of struck enemies, so two chains may hit the same one. The waits take no cancellation
 * token, so CanGoOnFrom must be asked before a chain goes on.
 */
using ProjectRuntime.Managers.Battle;
using ZunRuntime.Application.Manager.Resource;
using ZunRuntime.Extensions;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Strikes enemies with bolts that jump on to the nearest enemy their chain has not yet struck.</summary>
public class PlayerChainLightningSkill : PlayerBaseWeaponSkill
{
    /// <summary>Metres that the bolt's template spans along its Z axis.</summary>
    public const float BoltLength = 2.45f;

    /// <summary>How many hop times a bolt stays in the scene.</summary>
    private const float BoltLifeInHops = 4;

    /// <summary>
    /// Counts the strikes of a chain, the first included: 3 means the first enemy and up to two
    /// jumps.
    /// </summary>
    private int _bounceCount = 1;
    private float _bounceRange = 50;

    protected override void InitParam5(ParamList parts)
    {
        BulletCount = parts.Integer(0);
        BurstCount = parts.Integer(1);
        _bounceCount = parts.Integer(2);
        _bounceRange = parts.Number(3);
    }

    protected override void FireWeapon(List<EnemyUnit> enemies)
    {
        // Reorders the caller's own list, so that the chains start from random enemies. The list
        // must not be empty. With 3 chains and 2 enemies the indexes are 0, 1 and 1.
        enemies.Shuffle();
        for (var chain = 0; chain < BulletCount; chain++)
            StartChainLightning(enemies[int.Min(chain, enemies.Count - 1)], [], _bounceCount).Forget();
    }

    private static EnemyUnit? GetNearestChainLightningTarget(
        Transform source,
        float range,
        HashSet<EnemyUnit> exclude
    ) => UnitSearch.NearestEnemy(source.Position, range, exclude);

    private async Task StartChainLightning(EnemyUnit first, HashSet<EnemyUnit> struck, int strikes)
    {
        SpawnLightningFX(ShootPoint, first.Transform);
        await Wait.Seconds(ProjectileSpeed);
        if (!CanGoOnFrom(first))
            return;

        Strike(first, DamageToDeal);
        await LaunchLightning(first, struck, strikes - 1);
    }

    private async Task LaunchLightning(EnemyUnit from, HashSet<EnemyUnit> struck, int strikes)
    {
        for (; strikes > 0 && CanGoOnFrom(from); strikes--)
        {
            // Added before the search, or the nearest enemy found could be the one the bolt starts
            // from.
            struck.Add(from);
            if (GetNearestChainLightningTarget(from.Transform, _bounceRange, struck) is not { } next)
                return;

            SpawnLightningFX(from.Transform, next.Transform);
            Strike(next, DamageToDeal);
            await Wait.Seconds(ProjectileSpeed);
            from = next;
        }
    }

    /// <summary>A corpse still conducts; an enemy that has gone back to its pool does not.</summary>
    private bool CanGoOnFrom(EnemyUnit enemy) => this.IsAlive() && enemy.IsAlive() && enemy.Object.IsActiveInHierarchy;

    private void SpawnLightningFX(Transform from, Transform to)
    {
        var container = BattleManager.Instance.FxContainer;
        var bolt = ResourcePool.Fetch<VisualFx>(ProjectilePrefab, container);
        bolt.Transform.Position = from.Position;
        // Stretches the template to the gap: a distance of 4.9 gives a Z scale of 2.
        bolt.Transform.LocalScale = new Vector3(1, 1, Vector3.Distance(from.Position, to.Position) / BoltLength);
        bolt.Transform.LookAt(to.Position);
        bolt.ShowFor(ProjectileSpeed * BoltLifeInHops, container).Forget();
    }
}
