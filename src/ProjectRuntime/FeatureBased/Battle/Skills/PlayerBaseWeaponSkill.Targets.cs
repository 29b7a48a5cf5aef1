/*
 * Chooses what a shot is aimed at and turns the gun mount towards the crosshair. For each shot,
 * HandleShootingLogic calls TryFire, which picks a FireWeapon overload by TargetType and refills
 * the shared target list first if that mode needs enemies in range. RotateGun runs apart from
 * this, on each update with the trigger held, and does not affect which target is chosen.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

public abstract partial class PlayerBaseWeaponSkill
{
    /// <summary>The share of the angle to the crosshair that the gun mount closes each second.</summary>
    private const float GunTurnRate = 10;

    private readonly List<EnemyUnit> _targetList = [];
    /// <summary>
    /// Caps one search at 50 colliders; any beyond that are not considered for the shot.
    /// </summary>
    private readonly Collider[] _overlapResults = new Collider[50];

    protected static Vector3 CrosshairPosition => PlayerHudManager.Instance.GetCrosshairWorldPosition();

    protected Vector3 AimDirection => (CrosshairPosition - ShootPoint.Position).Normalized;

    /// <summary>
    /// A weapon overrides the overload that its TargetType selects in TryFire; the empty bodies
    /// stand for the modes it does not use.
    /// </summary>
    protected virtual void FireWeapon() { }

    protected virtual void FireWeapon(Vector3 worldPosition) { }

    protected virtual void FireWeapon(EnemyUnit enemy) { }

    protected virtual void FireWeapon(List<EnemyUnit> enemies) { }

    /// <summary>Refills the target list, with one entry for each enemy collider in range.</summary>
    protected virtual void GetEnemiesInRange()
    {
        _targetList.Clear();
        var count = PhysicsQuery.OverlapSphere(Transform.Position, Range, _overlapResults, Layer.Enemy);
        foreach (var collider in _overlapResults.AsSpan(0, count))
        {
            if (collider.GetInParent<EnemyUnit>() is { } enemy)
                _targetList.Add(enemy);
        }
    }

    protected virtual void HandleShootingLogic()
    {
        // Without a target no shot is spent, though OnUpdate has already taken the cooldown for
        // it.
        if (TryFire())
            _shotCount--;
    }

    private bool TryFire()
    {
        switch (TargetType)
        {
            case WeaponTargetType.NONE:
                FireWeapon();
                return true;
            case WeaponTargetType.CROSSHAIR:
                FireWeapon(CrosshairPosition);
                return true;
            // The guard itself refills _targetList, so the list is fresh and not empty in the
            // body. If it finds nobody, control falls to default and no shot is fired.
            case WeaponTargetType.CLOSEST_ENEMY when HasEnemiesInRange():
                FireWeapon(_targetList.NearestTo(Transform.Position)!);
                return true;
            case WeaponTargetType.RANDOM_TARGET when HasEnemiesInRange():
                FireWeapon(_targetList[Rng.Range(0, _targetList.Count)]);
                return true;
            case WeaponTargetType.ALL_ENEMIES_IN_RANGE when HasEnemiesInRange():
                FireWeapon(_targetList);
                return true;
            // Takes its enemies from the zone, so neither Range nor _targetList plays a part here.
            case WeaponTargetType.HIGHEST_ENEMY_ZONE
                when EnemyZoneManager.Instance.GetMostCrowdedMovementZone() is { EnemyUnits.Count: > 0 } zone:
                FireWeapon(zone.EnemyUnits);
                return true;
            default:
                return false;
        }
    }

    private bool HasEnemiesInRange()
    {
        GetEnemiesInRange();
        return _targetList.Count > 0;
    }

    private void RotateGun()
    {
        var aim = AimDirection;
        var mount = Player.CarModel.WeaponGunsObj.Transform;
        // Yaw is measured from the Z axis and ignores height: an aim along +X gives 90 degrees.
        var wantedYaw = MathF.Atan2(aim.X, aim.Z) * Scalar.RadToDeg;
        // Closes a share of the remaining angle: in a frame of 0.02 seconds the share is 0.2, so a
        // gap of 50 degrees shrinks by 10.
        mount.Rotation = Quaternion.Euler(
            0,
            Scalar.LerpAngle(mount.EulerAngles.Y, wantedYaw, Clock.DeltaTime * GunTurnRate),
            0
        );
    }
}
