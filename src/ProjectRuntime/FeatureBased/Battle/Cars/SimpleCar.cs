using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle.Cars;

/// <summary>The root of a champion's car model, in battle and in the garage.</summary>
public sealed partial class SimpleCar : Component
{
    /// <summary>The share of the gap to the wanted velocity that one physics step closes.</summary>
    private const float LaneBlend = 0.2f;

    /// <summary>The minigun's model. Exactly one of the four gun models is shown.</summary>
    public required SceneObject TankCannonGunPrefab { get; init; }
    public required SceneObject RocketGunPrefab { get; init; }
    public required SceneObject LaserGunPrefab { get; init; }
    public required SceneObject ShotgunPrefab { get; init; }

    /// <summary>The turret, which the weapons turn.</summary>
    public required SceneObject WeaponGunsObj { get; init; }

    /// <summary>The first is where the weapons shoot from.</summary>
    public required List<Transform> ListOfGunTips { get; init; }

    /// <summary>The minigun's muzzle flare, then the shotgun's.</summary>
    public required List<SceneObject> VfxGunFlare { get; init; }
    public required SceneObject CarBody { get; init; }

    /// <summary>The parent of the world's trail effect.</summary>
    public required SceneObject CarParentWithMeanderingScript { get; init; }
    public Transform? FxTopAnchorTransform { get; init; }
    public Transform? FxCenterAnchorTransform { get; init; }
    public Transform? FxBottomAnchorTransform { get; init; }

    /// <summary>Blends the body's horizontal velocity toward a direction and speed. Call it on each physics step.</summary>
    public void ChangeLane(Body body, Vector3 direction, float changeLaneSpeed) =>
        body.Velocity = Vector3.Lerp(body.Velocity, (direction * changeLaneSpeed).WithY(body.Velocity.Y), LaneBlend);

    /// <summary>Prepares the model for the garage, where it is moved about without driving.</summary>
    public void InitForScHome()
    {
        foreach (var trail in GetAllInChildren<TrailRenderer>())
            trail.Enabled = false;
        DistanceEmitters.Stop(this);
        // With no road to find, it would hold the body where it first stood.
        CarBody.Get<FakeSuspensionOnSpot>()?.Enabled = false;
        foreach (var spring in GetAllInChildren<SpringyAttachment>())
            spring.Enabled = true;
    }

    public void SetRamImpactFalseAnimationEvent() => PlayerUnit.Instance.OrNull()?.SetRamImpactFalseAnimationEvent();

    protected override void OnStart()
    {
        TakeTurning();
        if (!BattleManager.Instance.IsAlive())
            return;

        StayStillTimer = 0;
        CarSoundInit().Forget();
    }
}
