using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Battle.Cars;
using Velmora.Content.Effects;
using Velmora.Content.Sounds;
using Velmora.Content.Vehicles.Models.Cars;
using Velmora.Engine.Animation;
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

        var body = car.AddBody("CarBody", vehicle);
        body.Add(new YaxisVibration { vibrationAmplitude = 0.02f, vibrationSpeed = 22 });
        body.Add(new SpringyAttachment { Enabled = false, springStrength = 60, damping = 5 });
        body.AddDamageSmoke(new Vector3(0, bounds.Center.Y, bounds.Max.Z * 0.6f), size: 1);
        car.AddWake(vehicle).Add<BattleOnly>();

        var mount = body.AddChild("weapon", model.GunMount);
        mount.Add(new SpringyAttachment { Enabled = false, springStrength = 40, damping = 4 });
        var turret = mount.AddChild("Turret");
        var muzzle = turret.AddChild("Muzzle", GunModel.Muzzle);
        var hubs = vehicle.Wheels.Select(wheel => AddWheel(car, wheel)).ToLookup(hub => hub.LocalPosition.Z > 0);
        car.Add(
            new SimpleCar
            {
                CarBody = body,
                WeaponGunsObj = turret,
                TankCannonGunPrefab = AddGun(turret, "Minigun", Guns.Minigun),
                RocketGunPrefab = AddGun(turret, "Rocket launcher", Guns.RocketLauncher).Hidden(),
                LaserGunPrefab = AddGun(turret, "Laser", Guns.Laser).Hidden(),
                ShotgunPrefab = AddGun(turret, "Shotgun", Guns.Shotgun).Hidden(),
                ListOfGunTips = [muzzle.Transform],
                VfxGunFlare = [muzzle.AddMuzzleFlash(MuzzleStyle.Minigun), muzzle.AddMuzzleFlash(MuzzleStyle.Shotgun)],
                FrontWheelContainers = [.. hubs[true]],
                BackWheelContainers = [.. hubs[false]],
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

    private static Transform AddWheel(SceneObject car, Wheel wheel)
    {
        // The spinner turns backwards, so the wheel is mounted the other way round to roll forwards.
        var hub = car.AddChild("Hub", wheel.Center);
        var spinner = hub.AddChild("Wheel");
        spinner.Add<WheelAutoSpinner>();
        spinner.Transform.LocalEulerAngles = spinner.AddPart("Tyre", wheel.Mesh).Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        return hub.Transform;
    }

    private static SceneObject AddGun(SceneObject turret, string name, GunModel model)
    {
        var gun = turret.AddPart(name, model.Mesh);
        if (model.Rotor is { } barrels)
            gun.AddRotor(barrels);
        return gun;
    }
}
