/*
 * Builds five drones from one shared airframe. Each cargo is shaped about the origin, then
 * Carrying scales it, hangs it below the hull and joins it all into one mesh, with four rotors
 * added separately. A body colour goes in with the cargo: gold for the weapons and the attack
 * boost, green for health.
 */
using Velmora.Content.Effects;
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Enemies;

/// <summary>Supply drones, in the green and gold of pickups. One airframe carries each cargo, turned to face the camera.</summary>
internal static class Drones
{
    private const float RotorHeight = 1.12f;

    /// <summary>
    /// These fields must stay above the models, which read them while the type is being
    /// initialised, in textual order.
    /// </summary>
    private static readonly Swatch s_green = FxColors.Repair;
    private static readonly Swatch s_gold = FxColors.Gold;
    /// <summary>
    /// One mesh serves the rotors of all five drones.
    /// </summary>
    private static readonly Mesh s_propeller = Propeller(0.52f, 2, Navy, White).ToMesh();
    /// <summary>
    /// The arms and the rotors are both built from this list, so moving a motor moves its arm and
    /// propeller with it.
    /// </summary>
    private static readonly Vector3[] s_motors =
    [
        new(0.62f, RotorHeight, 1.05f),
        new(-0.62f, RotorHeight, 1.05f),
        new(0.62f, RotorHeight, -1.05f),
        new(-0.62f, RotorHeight, -1.05f),
    ];

    public static VehicleModel Rocket { get; } = Carrying(Parts.Rocket(0.42f, 2.4f, White, Red).Turn(x: -14), s_gold);
    public static VehicleModel Laser { get; } = Carrying(RayGun(), s_gold);
    public static VehicleModel Shotgun { get; } = Carrying(Cartridges(), s_gold);
    public static VehicleModel Health { get; } = Carrying(FirstAidCase(), s_green);
    public static VehicleModel AttackBoost { get; } = Carrying(Chevrons(), s_gold);

    private static VehicleModel Carrying(Shape cargo, Swatch paint)
    {
        var hull =
            Box(0.95f, 0.55f, 1.3f, 0.2f).At(0, 0.85f, 0).Paint(paint)
            + Dome(0.26f, 6).At(0, 1.12f, 0).Paint(Swatch.Glow(s_green));
        // One pair of cylinders through the hull makes both eyes. Their lengths, 1.02 and 1.08
        // against a hull 0.95 wide, let the navy ring stand out 0.035 a side and the glowing
        // centre 0.065.
        var eyes = (Cylinder(0.2f, 1.02f).Paint(Navy) + Cylinder(0.11f, 1.08f, 6).Paint(Swatch.Glow(s_green)))
            .AlongX()
            .At(0, 0.85f, 0);
        var arms = Join(
            s_motors.Select(motor =>
                Beam(new(0, 0.8f, 0), motor.WithY(0.9f), 0.18f).Paint(Navy)
                + Cone(0.14f, 0.32f, 6, 0.2f).At(motor.WithY(0.92f)).Paint(paint)
            )
        );
        // Reaches from y 0.65, inside the hull, down to -0.05, where it enters the cargo. The
        // first aid case, for example, tops out at 1.3 × 1.15 / 2 - 0.55, about 0.2.
        var sling = Box(0.14f, 0.7f, 0.14f).At(0, 0.3f, 0).Paint(Navy);
        return new VehicleModel(Join(hull, eyes, arms, sling, cargo.Scale(1.15f).At(0, -0.55f, 0)).ToMesh())
        {
            Rotors = [.. s_motors.Select(motor => new Rotor(s_propeller, motor, Vector3.Up, TurnsPerSecond: 5))],
        };
    }

    private static Shape RayGun() =>
        Join(
            Box(0.65f, 0.75f, 1.05f, 0.2f).At(0, 0.2f, -0.45f).Paint(White),
            Box(0.36f, 0.75f, 0.4f, 0.06f).Turn(x: 18).At(0, -0.42f, -0.65f).Paint(Navy),
            Cylinder(0.13f, 1.1f, 6).AlongZ().At(0, 0.2f, 0.55f).Paint(Navy),
            (Coils(3, 0.46f, 0.3f, Swatch.Glow(FxColors.Beam)) + Sphere(0.2f, 6).At(0, 0, 0.95f).Paint(Neon)).At(
                0,
                0.2f,
                0.25f
            )
        );

    private static Shape Cartridges()
    {
        var cartridge =
            Cylinder(0.3f, 1.1f, 8, 0.05f).At(0, 0.2f, 0).Paint(Red)
            + Lathe(8, (0.37f, -0.75f), (0.37f, -0.66f), (0.32f, -0.66f), (0.32f, -0.3f)).Paint(s_gold);
        // Lifting by 2.6, turning by -16, 0 or 16 degrees and lowering again fans the cartridges
        // about a point far beneath them. Turned in place, they would cross each other.
        return Many(3, i => cartridge.At(0, 2.6f, 0).Turn(x: (i - 1) * 16).At(0, -2.7f, 0))
            + Box(0.66f, 0.18f, 2.1f).At(0, 0.1f, 0).Paint(Navy);
    }

    /// <summary>
    /// The two bars of the cross have slightly different widths, 0.98 and 0.97, so their faces do
    /// not coincide where they overlap, and both stand out from the 0.9 case.
    /// </summary>
    private static Shape FirstAidCase() =>
        Box(0.9f, 1.3f, 1.7f, 0.16f).Paint(White)
        + (Box(0.98f, 0.95f, 0.32f) + Box(0.97f, 0.32f, 0.95f)).Paint(Swatch.Glow(s_green.Shade(0.8f)));

    private static Shape Chevrons()
    {
        var chevron = Extrude(
            0.5f,
            [(0, 0.6f), (0.85f, -0.05f), (0.85f, -0.55f), (0, 0.1f), (-0.85f, -0.55f), (-0.85f, -0.05f)],
            bevel: 0.05f
        );
        // The arrows are 0.65 apart and their arms 0.5 tall, which leaves a gap of 0.15.
        return chevron.At(0, 0.2f, 0).Paint(Swatch.Glow(s_gold))
            + chevron.At(0, -0.45f, 0).Paint(Swatch.Glow(FxColors.Ember));
    }
}
