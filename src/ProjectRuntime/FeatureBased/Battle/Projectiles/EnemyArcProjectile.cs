using ProjectRuntime.FeatureBased.Battle.Skills;

namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>An enemy's lobbed bomb: slow to rise, quick to fall, and landing in a ring around its mark.</summary>
public class EnemyArcProjectile : ArcProjectile
{
    /// <summary>The least distance from the mark at which it lands.</summary>
    public float MinRadius { get; init; } = 5;

    /// <summary>The greatest distance from the mark at which it lands.</summary>
    public float MaxRadius { get; init; } = 8;

    public override void SetProjectileData(Vector3 targetPos, float explosionRadius)
    {
        var scatter = Fan.Turn(Vector3.Forward * Rng.Range(MinRadius, MaxRadius), Rng.Range(0f, 359f));
        base.SetProjectileData(targetPos + scatter, explosionRadius);
    }

    protected override float Pace(float progress) => progress * progress;

    protected override void HandleExplosionDamage()
    {
        foreach (var unit in UnitsWithin<BattleUnit>(ExplosionRadius, Layer.Player))
            unit.ProcessDamageInfo(Hits.Plain(Damage, SourceUnitSnapshot, onHitFx: null));
    }
}
