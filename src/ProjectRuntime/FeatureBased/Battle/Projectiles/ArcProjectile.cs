namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>A shell that arcs through everything onto a point in <see cref="BaseProjectile.Speed"/> seconds, and explodes.</summary>
public abstract class ArcProjectile : BaseProjectile
{
    /// <summary>Metres from the middle of the straight line to the target up to the top of the arc.</summary>
    public float ParabolaHeight { get; init; } = 30;

    /// <summary>Where it will land.</summary>
    public Vector3 TargetPos { get; private set; }

    public float ExplosionRadius { get; private set; }

    /// <summary>Call before <see cref="Init"/>.</summary>
    public virtual void SetProjectileData(Vector3 targetPos, float explosionRadius)
    {
        TargetPos = targetPos;
        ExplosionRadius = explosionRadius;
    }

    public override void Init(
        BattleUnitSnapshot sourceUnitSnapshot,
        float damage,
        string onHitVfx,
        float speed,
        float despawnDistance,
        Vector3 aim
    )
    {
        base.Init(sourceUnitSnapshot, damage, onHitVfx, speed, despawnDistance, aim);
        FlyToTargetPos().Forget();
    }

    /// <summary>How far along the arc it is at a share of its flight time.</summary>
    protected virtual float Pace(float progress) => progress;

    protected abstract void HandleExplosionDamage();

    private async Task FlyToTargetPos()
    {
        var launch = Launch;
        var start = Transform.Position;
        var control = (start + TargetPos) / 2 + Vector3.Up * (2 * ParabolaHeight);
        for (var elapsed = 0f; elapsed <= Speed; )
        {
            elapsed += Clock.DeltaTime;
            var along = Pace(FlightProgress(elapsed));
            var next = Vector3.Lerp(
                Vector3.Lerp(start, control, along),
                Vector3.Lerp(control, TargetPos, along),
                along
            );
            Face(next - Transform.Position);
            Transform.Position = next;
            await Wait.NextFrame();
            if (!IsStillOn(launch))
                return;
        }

        HandleExplosionDamage();
        SpawnOnHitVFX();
        this.Release();
    }
}
