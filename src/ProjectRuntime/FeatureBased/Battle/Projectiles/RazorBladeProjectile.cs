namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>A blade that cuts through bosses a few times, and is stopped by any other enemy.</summary>
public class RazorBladeProjectile : BossHunterProjectile
{
    private const int SubWeaponLine = 1;

    private int _currPierceCount;

    /// <summary>The boss hits after which it still flies on.</summary>
    public int PierceCount { get; init; }

    public override void OnReturnToPool()
    {
        _currPierceCount = 0;
        base.OnReturnToPool();
    }

    protected override void OnEnemyTouched(EnemyUnit enemy)
    {
        if (enemy.IsBoss)
        {
            enemy.ProcessDamageInfo(HitOn(enemy, SubWeaponLine));
            _currPierceCount++;
        }
        if (!enemy.IsBoss || _currPierceCount > PierceCount)
            this.Release();
    }
}
