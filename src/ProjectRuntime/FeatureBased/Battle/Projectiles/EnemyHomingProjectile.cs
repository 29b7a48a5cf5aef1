namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>An enemy shot that steers toward the player until it is close or has passed, then flies straight on.</summary>
public class EnemyHomingProjectile : EnemyProjectile
{
    private float _stopTrackingDistance;

    /// <summary>Launches at the player, whatever the aim.</summary>
    public void Init(
        BattleUnitSnapshot sourceUnitSnapshot,
        float damage,
        string onHitVfx,
        float speed,
        float despawnDistance,
        Vector3 aim,
        float stopTrackingDistance
    )
    {
        _stopTrackingDistance = stopTrackingDistance;
        var toPlayer = (PlayerUnit.Instance.Transform.Position - Transform.Position).Normalized;
        Init(sourceUnitSnapshot, damage, onHitVfx, speed, despawnDistance, toPlayer);
    }

    protected override void OnUpdate()
    {
        if (!PlayerUnit.Instance.IsAlive())
            return;

        var player = PlayerUnit.Instance.Transform.Position;
        if (Vector3.Distance(player, Transform.Position) > _stopTrackingDistance && Transform.Position.Z > player.Z)
            Aim = LevelAimAt(player);
    }

    protected override void OnFixedUpdate()
    {
        if (Aim == Vector3.Zero)
            return;

        Face(Aim);
        Rigidbody.Velocity = Aim * Speed;
    }
}
