/*
 * Makes simple vehicles out of a few boxes and cylinders, complete with wheels or rotor. Truck
 * works out its proportions from the length and can carry the shared Gun, while Drone has a fixed
 * size.
 */
using Velmora.Content.Effects;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models;

/// <summary>Plain vehicles of a given size.</summary>
internal static class Blockout
{
    /// <summary>
    /// A length of 6 gives a width of 3, a wheel radius of 0.78 and a deck at 1.716. From 8 upwards
    /// the width stays at 4, so only the length grows.
    /// </summary>
    public static VehicleModel Truck(float length, Swatch? paint = null, bool isArmed = true)
    {
        var width = MathF.Min(length * 0.5f, 4);
        var radius = width * 0.26f;
        var deck = radius * 2.2f;
        // Its top is at 1.5 + 0.7 = 2.2 radii, which is the deck that the cab stands on.
        var hull = Box(width, radius * 1.4f, length, 0.15f).At(0, radius * 1.5f, 0).Paint(paint ?? Swatch.Paintwork());
        var cab = Box(width * 0.8f, radius, length * 0.25f, 0.1f).Taper(0.8f, 0.6f).At(0, deck + radius / 2, length * 0.25f).Paint("#22283A");
        var tyre = (Cylinder(radius, radius * 0.8f).Paint("#1E1E24") + Box(radius, radius, radius).Paint("#9AA0AA")).AlongX().ToMesh();
        return new VehicleModel((hull + cab).ToMesh())
        {
            Wheels = [.. from z in new[] { 0.32f, -0.32f } from x in new[] { -0.5f, 0.5f } select new Wheel(tyre, new(x * width, radius, z * length), radius)],
            Turret = isArmed ? new Turret(Gun.Mesh, new(0, deck + 0.2f, -0.4f), GunModel.Muzzle) : null,
            Exhausts = [new(0.5f, radius, -length / 2)],
            HitBoxes = [new(new(0, deck / 2, 0), new(width, deck, length))],
        };
    }

    /// <summary>
    /// The barrel ends at 1 + 1.4 / 2 = 1.7, level with GunModel.Muzzle.
    /// </summary>
    public static GunModel Gun { get; } = new((Box(0.8f, 0.6f, 0.9f, 0.1f).At(0, 0.3f, 0) + Cylinder(0.14f, 1.4f).AlongZ().At(0, 0.3f, 1)).Paint("#3A3F4A").ToMesh());

    public static VehicleModel Drone(Swatch cargo) =>
        new(Box(1.6f, 1.2f, 1.8f, 0.25f).Paint(cargo).ToMesh()) { Rotors = [new(Box(3, 0.06f, 0.25f).Paint("#30343C").ToMesh(), new(0, 0.8f, 0), Vector3.Up)] };
}
