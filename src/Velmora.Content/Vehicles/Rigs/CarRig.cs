/*
 * Builds a champion's car as layers that move separately. The wheel hubs hang from the root,
 * beside a sprung body that carries the shell and the weapon mount; below the mount come the
 * turret, a swaying cradle, and the guns with their shared muzzle. Build makes the hubs first,
 * because the suspension samples the ground at them, and finally hands the pieces to SimpleCar.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Battle.Cars;
using Velmora.Content.Effects;
using Velmora.Content.Sounds;
using Velmora.Content.Vehicles.Models.Cars;
using Velmora.Engine.Animation;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering.Modelling;

namespace Velmora.Content.Vehicles.Rigs;

/// <summary>A champion's car, for the battle and the garage. Springs and wheels find their parts by these names.</summary>
internal static class CarRig
{
    public static SceneObject Build(string name, CarModel model)
    {
        var vehicle = model.Vehicle;
        var bounds = vehicle.Body.Bounds;
        var car = new SceneObject($"custom_car_{name}");
        car.Add(new Animator { Controller = VehicleMotions.Car });

        // ToList runs the query once. Left lazy, it would add another set of wheels each time it
        // was read.
        var hubs = vehicle.Wheels.Select(wheel => AddWheel(car, wheel)).ToList();
        var body = AddSprungBody(car, hubs);
        // The tremble belongs to the shell alone; the weapon mount is its sibling and does not
        // shake with it.
        body.AddBody("Shell", vehicle).Add(new YaxisVibration { VibrationAmplitude = 0.02f, VibrationSpeed = 22 });
        // Smoke rises six tenths of the way from the origin to the nose: at z = 1.2 if the body
        // reaches 2.
        body.AddDamageSmoke(new Vector3(0, bounds.Center.Y, bounds.Max.Z * 0.6f), size: 1);
        car.AddWake(vehicle).Add<BattleOnly>();

        var mount = body.AddChild("weapon", model.GunMount);
        // This spring starts switched off, unlike the cradle's, which reacts far more strongly (22
        // against 6) with less damping.
        mount.Add(
            new SpringyAttachment
            {
                Enabled = false,
                SpringStrength = 120,
                Damping = 7,
                ReactionMultiplier = 6,
            }
        );
        var turret = mount.AddChild("Turret");

        // Aiming holds the turret level, so a gun that is being fired sways on a spring of its own.
        var cradle = turret.AddChild("Cradle");
        cradle.Add(
            new SpringyAttachment
            {
                SpringStrength = 170,
                Damping = 5,
                ReactionMultiplier = 22,
            }
        );
        // One muzzle serves all four guns. It hangs from the cradle, so the gun tip and the
        // flashes sway with the barrel.
        var muzzle = cradle.AddChild("Muzzle", GunModel.Muzzle);
        // Just the minigun starts visible. Hubs are split by the sign of Z, and one at exactly 0
        // counts as a back wheel, so no hub is missed or listed twice.
        car.Add(
            new SimpleCar
            {
                CarBody = body,
                WeaponGunsObj = turret,
                TankCannonGunPrefab = AddGun(cradle, "Minigun", Guns.Minigun),
                RocketGunPrefab = AddGun(cradle, "Rocket launcher", Guns.RocketLauncher).Hidden(),
                LaserGunPrefab = AddGun(cradle, "Laser", Guns.Laser).Hidden(),
                ShotgunPrefab = AddGun(cradle, "Shotgun", Guns.Shotgun).Hidden(),
                ListOfGunTips = [muzzle.Transform],
                VfxGunFlare = [muzzle.AddMuzzleFlash(MuzzleStyle.Minigun), muzzle.AddMuzzleFlash(MuzzleStyle.Shotgun)],
                FrontWheelContainers = hubs.FindAll(hub => hub.LocalPosition.Z > 0),
                BackWheelContainers = hubs.FindAll(hub => hub.LocalPosition.Z <= 0),
                CarParentWithMeanderingScript = car.AddChild("Tail", new Vector3(0, 0, bounds.Min.Z)),
                FxTopAnchorTransform = car.AddChild("Top", Vector3.Up * bounds.Max.Y).Transform,
                FxCenterAnchorTransform = car.AddChild("Centre", bounds.Center).Transform,
                FxBottomAnchorTransform = car.Transform,
                IdleSfx = Sound.Of(SoundName.EngineIdle),
                RevvingSfx = Sound.Of(SoundName.EngineRevving),
                MinRevvingPitch = 0.8f,
                MaxRevvingPitch = 1.25f,
                IdleAudioVolume = 0.6f,
            }
        );
        return car;
    }

    /// <summary>
    /// Rides over the road's bumps, and rocks when kicked. The player's own body never turns, so this one is what the
    /// springs above it feel.
    /// </summary>
    private static SceneObject AddSprungBody(SceneObject car, List<Transform> hubs)
    {
        var body = car.AddChild("CarBody");
        // With its position frozen and gravity off, this body can only rotate, and the angular
        // drag calms it after a kick.
        body.Add(
            new Body
            {
                UseGravity = false,
                FrozenAxes = BodyAxes.Position,
                AngularDrag = 9,
            }
        );
        body.Add(
            new ApplyDirectionalImpact
            {
                TorqueStrength = 0.4f,
                ImpactDelay = 0,
                EnableAutoCentering = false,
            }
        );
        body.Add(
            new SpringyAttachment
            {
                SpringStrength = 90,
                Damping = 4,
                ReactionMultiplier = 0,
            }
        );
        // The sample points are hubs on the car, not on this body, so tilting the body does not
        // move the points its tilt is worked out from.
        body.Add(
            new FakeSuspensionOnSpot
            {
                WheelSamplePoints = hubs,
                GroundMask = Layer.Ground,
                WheelClearance = 0,
                YSmoothTime = 0.06f,
                TiltStrength = 1,
                TiltLerpSpeed = 5,
            }
        );
        return body;
    }

    /// <summary>
    /// Returns the hub rather than the spinner, so that whoever holds it gets a transform that does
    /// not roll with the wheel.
    /// </summary>
    private static Transform AddWheel(SceneObject car, Wheel wheel)
    {
        // The spinner turns backwards, so the wheel is mounted the other way round to roll forwards.
        var hub = car.AddChild("Hub", wheel.Center);
        var spinner = hub.AddChild("Wheel");
        spinner.Add<WheelAutoSpinner>();
        // Both objects get the same half turn. The two add up to 360 degrees, so the tyre faces as
        // it was modelled, while the spinner's own X axis stays reversed.
        spinner.Transform.LocalEulerAngles = spinner.AddPart("Tyre", wheel.Mesh).Transform.LocalEulerAngles =
            new Vector3(0, 180, 0);
        return hub.Transform;
    }

    private static SceneObject AddGun(SceneObject cradle, string name, GunModel model)
    {
        var gun = cradle.AddPart(name, model.Mesh);
        // A gun without a rotor is left as a plain mesh. A rotor is added to the gun itself, so
        // hiding the gun hides it too.
        if (model.Rotor is { } barrels)
            gun.AddRotor(barrels);
        return gun;
    }
}
