/*
 * The inherited launch sets the velocity, and trigger contacts then spend the pierce count until
 * the shot is released. Each frame the sprite alone is turned to match the flight as the camera
 * sees it.
 */
using ProjectRuntime.FeatureBased.Battle.Skills;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>A bullet or pellet. It stops at the ground, or when it has hit as many enemies as it can pierce.</summary>
public class PlayerMinigunProjectile : StraightProjectile, ITriggerListener
{
    private const int SubWeaponLine = 1;

    /// <summary>
    /// Hits count this down and a return to the pool does not restore it, so set it for each
    /// launch. At 3, the third hit releases the shot; at 0 or 1, the first does.
    /// </summary>
    private int _pierceCount = 1;
    private SpriteRenderer? _sprite;

    public void SetPierceCount(int pierceCount) => _pierceCount = pierceCount;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<EnemyUnit>() is { } enemy)
            Pierce(enemy);
        else if (other.Object.Layer == Layer.Ground)
            this.Release();
    }

    protected override void OnCreate() => _sprite = GetInChildren<SpriteRenderer>();

    protected override void OnUpdate()
    {
        if (_sprite is not null && Camera.Main is { } camera)
            PointAlongFlight(_sprite.Transform, camera.Transform.Forward);
    }

    private void Pierce(EnemyUnit enemy)
    {
        _pierceCount--;
        enemy.ProcessDamageInfo(PlayerWeaponHit().FromLine(SubWeaponLine));
        SpawnOnHitVFX();
        if (_pierceCount <= 0)
            this.Release();
    }

    private void PointAlongFlight(Transform sprite, Vector3 viewDirection)
    {
        var onScreen = Vector3.ProjectOnPlane(Aim, viewDirection);
        // Local angles are relative to the parent, so its rotation is taken out first. A result of
        // (1, 1) then gives a Z angle of 45 degrees.
        var local = Quaternion.Inverse(sprite.Parent?.Rotation ?? Quaternion.Identity) * onScreen;
        sprite.LocalEulerAngles = sprite.LocalEulerAngles with { Z = MathF.Atan2(local.Y, local.X) * Scalar.RadToDeg };
    }
}
