using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Cars;
using Velmora.Content.Effects;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering.Modelling;

namespace Velmora.Content.Vehicles.Rigs;

/// <summary>What every vehicle is put together from.</summary>
internal static class Rigging
{
    /// <summary>Slower than the road would turn them, at which the spokes would only flicker.</summary>
    private const float WheelDegreesPerSecond = 620;

    public static SceneObject AddChild(this SceneObject parent, string name, Vector3 at = default)
    {
        var child = new SceneObject(name, parent.Transform);
        child.Transform.LocalPosition = at;
        return child;
    }

    public static SceneObject Hidden(this SceneObject item)
    {
        item.SetActive(false);
        return item;
    }

    public static void AddRollingWheels(this SceneObject parent, VehicleModel model)
    {
        foreach (var wheel in model.Wheels)
            parent
                .AddPart("Wheel", wheel.Mesh, wheel.Center)
                .Add(new ObjectRotator { RotationSpeedX = WheelDegreesPerSecond });
    }

    public static void AddRotor(this SceneObject parent, Rotor rotor)
    {
        var spin = rotor.Axis.Normalized * (rotor.TurnsPerSecond * 360);
        parent
            .AddPart("Rotor", rotor.Mesh, rotor.Center)
            .Add(
                new ObjectRotator
                {
                    RotationSpeedX = spin.X,
                    RotationSpeedY = spin.Y,
                    RotationSpeedZ = spin.Z,
                }
            );
    }

    /// <summary>The body with its rotors, and a turret that follows the player.</summary>
    public static SceneObject AddBody(this SceneObject parent, string name, VehicleModel model)
    {
        var body = parent.AddPart(name, model.Body);
        foreach (var rotor in model.Rotors)
            body.AddRotor(rotor);
        if (model.Turret is { } turret)
            body.AddPart("Turret", turret.Mesh, turret.Pivot).Add<LookAtTarget>();
        return body;
    }

    /// <summary>Exhaust, and the dust of the rearmost wheels or, without wheels, of the tail.</summary>
    public static SceneObject AddWake(this SceneObject parent, VehicleModel model, bool raisesDust = true)
    {
        var wake = parent.AddChild("Wake");
        foreach (var mouth in model.Exhausts)
            wake.AddChild("Exhaust", mouth).AddExhaust();
        if (!raisesDust)
            return wake;

        var tail = model.Wheels.Length > 0 ? model.Wheels.Min(wheel => wheel.Center.Z) : model.Body.Bounds.Min.Z;
        var tracks = model.Wheels.Where(wheel => wheel.Center.Z == tail).Select(wheel => wheel.Center.X);
        foreach (var x in tracks.DefaultIfEmpty(0))
            wake.AddChild("Dust", new Vector3(x, 0.1f, tail)).AddWheelDust();
        return wake;
    }

    /// <summary>Smoke that cannot be seen at full health, and thickens as the unit above it is hurt.</summary>
    public static void AddDamageSmoke(this SceneObject parent, Vector3 at, float size)
    {
        var clear = FxColors.Soot.WithAlpha(0);
        var smoke = parent.AddChild("Damage smoke", at).AddSmoke(clear, size * 1.5f).Streaming(12);
        smoke.Object.Add(
            new CarHealthSmoke
            {
                Particle = smoke,
                StartColor = FxColors.Soot,
                EndColor = clear,
            }
        );
    }

    /// <summary>Solid, so that a wreck tumbles along the road, but never in the way of another vehicle.</summary>
    public static void AddHitBoxes(this SceneObject unit, IEnumerable<Bounds> boxes)
    {
        foreach (var box in boxes)
            unit.Add(
                new BoxCollider
                {
                    Center = box.Center,
                    Size = box.Size,
                    InteractsWith = LayerMask.Of(Layer.Ground, Layer.Projectile),
                }
            );
    }
}
