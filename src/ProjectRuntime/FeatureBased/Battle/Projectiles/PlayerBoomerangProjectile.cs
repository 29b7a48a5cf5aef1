/*
 * Init starts a frame-by-frame flight that interpolates the position over two legs, while
 * OnTriggerEnter deals the damage independently of it. The target must be stored before Init,
 * which reads it at once. Both legs carry the launch number taken at the start, so a flight left
 * over from an earlier launch neither moves nor releases the reused object.
 */
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>Flies to a point and back to the player, <see cref="BaseProjectile.Speed"/> seconds each way, cutting all it meets.</summary>
public class PlayerBoomerangProjectile : BaseProjectile, ITriggerListener
{
    private Vector3 _targetPos;

    public required CapsuleCollider Collider { get; init; }
    public required SceneObject BoomerangModel { get; init; }

    private static bool IsFightOn =>
        BattleManager.Instance.OrNull()
            is { BattlePhase: BattlePhase.Night, BattleNightPhase: < BattleNightPhase.Dialogue };

    /// <summary>Call before <see cref="Init"/>.</summary>
    public void SetProjectileData(Vector3 targetPos, float colliderRadius)
    {
        _targetPos = targetPos;
        Collider.Radius = colliderRadius;
        BoomerangModel.Transform.LocalScale = new Vector3(colliderRadius);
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
        MoveProjectile(_targetPos).Forget();
    }

    public void OnTriggerEnter(Collider other) => other.Get<EnemyUnit>()?.ProcessDamageInfo(PlayerWeaponHit());

    private async Task MoveProjectile(Vector3 target)
    {
        var launch = Launch;
        // The goal is asked for again each frame, so the way back follows a moving player while
        // the way out keeps its fixed point.
        if (await FlyLeg(launch, () => target))
            await FlyLeg(launch, () => PlayerUnit.Instance.Transform.Position);
        if (IsStillOn(launch))
            this.Release();
    }

    /// <summary>False when the flight was cut short.</summary>
    private async Task<bool> FlyLeg(int launch, Func<Vector3> goal)
    {
        var start = Transform.Position;
        for (var elapsed = 0f; elapsed <= Speed; )
        {
            elapsed += Clock.DeltaTime;
            await Wait.NextFrame();
            if (!IsStillOn(launch) || !IsFightOn)
                return false;

            // Progress stops at 1, so a full leg ends exactly on its goal: at Speed 1 with frames
            // of 0.4 s it runs 0.4, 0.8, 1.
            Transform.Position = Vector3.Lerp(start, goal(), FlightProgress(elapsed));
        }
        return true;
    }
}
