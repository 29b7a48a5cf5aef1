/*
 * Lets a friendly unit strike enemies with chain lightning. LaunchLightning damages one target per
 * link, draws a line to it, waits for Splash to hit the bystanders, then looks for the nearest
 * enemy not yet struck. Both methods remember Life before they wait and compare it afterwards, so
 * an attack begun in one life does not carry on in another. Damage goes through Shock, and the
 * lines remove themselves after a short time.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Battle;

public partial class FriendlyUnit
{
    private const float ChainLineSeconds = 0.3f;
    private const float SplashLineSeconds = 0.2f;
    /// <summary>
    /// Also paces the chain, since each link waits for its splash: four links put at least 0.3 s
    /// between the first strike and the last.
    /// </summary>
    private const float SplashDelay = 0.1f;

    /// <summary>Where the first lightning line starts.</summary>
    public required Transform AttackTransform { get; init; }

    /// <summary>Seconds before the first strike.</summary>
    public float AttackDelay { get; init; }
    public int NumberOfTargets { get; init; } = 4;

    /// <summary>Address of the line between two links of the chain. Lines are 2 m long, along their Z axis.</summary>
    public string ProjectilePrefab { get; init; } = "";

    /// <summary>The line from a link to each enemy in its splash.</summary>
    public SceneObject? FxLightningLineSmall { get; init; }

    /// <summary>Strikes up to <paramref name="numTargets"/> enemies in a chain. The animation ends the stance.</summary>
    /// <param name="aoeAtkPerc">Percent of the attack dealt to others within <paramref name="aoeRange"/> of each link.</param>
    public async Task LaunchLightning(
        EnemyUnit? initialTarget,
        int numTargets,
        HashSet<EnemyUnit> enemiesAlreadyHit,
        float aoeRange,
        float aoeAtkPerc
    )
    {
        if (numTargets <= 0 || !initialTarget.IsAlive())
            return;

        var life = Life;
        var range = GetAtkRange();
        IsAttacking = true;
        await Wait.Seconds(AttackDelay);
        // If the first target dies or disappears during the delay, the attack is dropped without
        // choosing another.
        if (!IsInLife(life) || initialTarget.OrNull() is not { IsDead: false } target)
            return;

        var from = AttackTransform.Position;
        // Links count from 1, so with numTargets at 3 the loop strikes three times and returns at
        // link 3 before searching again.
        for (var link = 1; ; link++)
        {
            Shock(target, GetAtk());
            DrawLine(
                CommonUtil.InstantiatePrefab(ProjectilePrefab, BattleManager.Instance.FxContainer),
                from,
                CenterOf(target),
                ChainLineSeconds
            );
            await Splash(target, aoeRange, aoeAtkPerc);
            // The struck enemy may have died, and the chain still goes on from its place, but its
            // object must exist for the search to start there.
            if (!IsInLife(life) || !target.IsAlive())
                return;

            if (!target.IsDead)
                enemiesAlreadyHit.Add(target);
            // This changes the caller's set. Enemies that are gone or inactive are dropped, so a
            // pooled object does not stay excluded through an old entry.
            enemiesAlreadyHit.RemoveWhere(static enemy => !enemy.IsAlive() || !enemy.Object.IsActiveInHierarchy);
            if (
                link == numTargets
                || GetNearestChainLightningTarget(target.Transform, range, enemiesAlreadyHit) is not { } next
            )
                return;
            (from, target) = (CenterOf(target), next);
        }
    }

    public static EnemyUnit? GetNearestChainLightningTarget(
        Transform source,
        float range,
        HashSet<EnemyUnit> excludeList
    ) => UnitSearch.NearestEnemy(source.Position, range, excludeList);

    private static Vector3 CenterOf(EnemyUnit enemy) => enemy.HitCollider.Bounds.Center;

    private static void DrawLine(SceneObject line, Vector3 from, Vector3 to, float seconds)
    {
        line.Transform.Position = from;
        // Lines are 2 m long at scale 1, so a gap of 5 m needs a Z scale of 2.5.
        line.Transform.LocalScale = new Vector3(1, 1, Vector3.Distance(from, to) / 2);
        line.Transform.LookAt(to);
        line.Destroy(seconds);
    }

    private async Task Splash(EnemyUnit struck, float radius, float attackPercent)
    {
        var life = Life;
        var center = CenterOf(struck);
        // Bystanders are picked before the delay, so enemies that come close during it are not
        // hit. A radius of 0 picks none, but the wait still happens.
        var bystanders = radius > 0 ? UnitSearch.Living<EnemyUnit>(struck.Transform.Position, radius, Layer.Enemy) : [];
        await Wait.Seconds(SplashDelay);
        foreach (var enemy in bystanders)
        {
            // Checked anew for each enemy, because the wait, or an earlier hit, may have changed
            // who is still there. Splashed enemies are not marked as hit, so the chain can still
            // reach them.
            if (!IsInLife(life) || enemy == struck || !enemy.IsAlive() || enemy.IsDead)
                continue;

            Shock(enemy, CommonUtil.CalValue(attackPercent, GetAtk()));
            if (FxLightningLineSmall != null)
                DrawLine(FxLightningLineSmall.Clone(), center, CenterOf(enemy), SplashLineSeconds);
        }
    }

    private void Shock(EnemyUnit enemy, float damage) =>
        enemy.ProcessDamageInfo(
            DamageInfo.Hit(damage, DamageEffectType.PROJECTILE, ElementType.LIGHTNING, GenerateSnapshot(), OnHitPrefab)
        );
}
