namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>A shot that sets off along its aim, and returns once its range is flown.</summary>
public abstract class StraightProjectile : BaseProjectile
{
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
        Rigidbody.Velocity = Aim * Speed;
        Face(Aim);
        if (MaxRangeBeforeDespawn > 0)
            DelayedReturnToPool(MaxRangeBeforeDespawn / Speed).Forget();
    }
}
