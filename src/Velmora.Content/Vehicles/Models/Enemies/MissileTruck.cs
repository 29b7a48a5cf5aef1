/*
 * Assembles a three-axle missile carrier from a fixed body, a launcher that is its own turret mesh
 * and a dish that spins as a rotor. Cab and Deck share vehicle space and merge into the body;
 * Launcher has its own origin, which Pivot sets over the turntable cone in Deck. The dish is
 * placed by Model but its mast is modelled in Cab, so the two have to move together.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Enemies;

/// <summary>A long six-wheeler with a flat cab, a radar and a pair of big missiles on a rail.</summary>
internal static class MissileTruck
{
    public static VehicleModel Model { get; } =
        new((Cab() + Deck()).ToMesh(nameof(MissileTruck)))
        {
            // The axles stand at z = 1.75, -0.85 and -2. Cab repeats the radius 0.52 and the front
            // z for its arches.
            Wheels = Axles(0.52f, 0.48f, 0.98f, 1.75f, -0.85f, -2),
            Turret = new(Launcher().ToMesh(), Pivot: new(0, 1.7f, -0.8f), Muzzle: new(0, 0.6f, 1.2f)),
            Rotors =
            [
                new(
                    Cone(0.1f, 0.22f, 6, 0.42f).Turn(x: 65).Paint(Bone).ToMesh(),
                    new(-0.3f, 2.6f, 1.6f),
                    Vector3.Up,
                    TurnsPerSecond: 0.6f
                ),
            ],
            Exhausts = [new(0.85f, 2.4f, 0.85f)],
        };

    private static Shape Cab()
    {
        var body = Extrude(2.1f, [(1, 0.65f), (1, 1.55f), (2.7f, 1.55f), (2.85f, 1.1f), (2.65f, 0.65f)], bevel: 0.1f)
            .Paint(Rust);
        var cabin = Cabin(2, 0.6f, (1.05f, 2.68f), (0.05f, 0.45f), Rust, SmokedGlass, sideWindows: 2).At(0, 1.53f, 0);
        // The small box is the mast: centred at y = 2.35 and 0.4 tall, it ends at 2.55, just under
        // the rotor at 2.6 with the same x and z.
        var roof = Box(1.7f, 0.1f, 1.25f).At(0, 2.15f, 1.68f) + Box(0.12f, 0.4f, 0.12f).At(-0.3f, 2.35f, 1.6f);
        return Join(
            body,
            cabin,
            (roof + Arches(0.52f, 0.45f, 1, 1.75f) + Box(2.2f, 0.24f, 0.3f).At(0, 0.65f, 2.72f)).Paint(Black),
            Headlamps(0.7f, 1.15f, 2.8f),
            Stack(new(0.85f, 2.4f, 0.85f), 1.2f)
        );
    }

    private static Shape Deck()
    {
        var deck = Box(2.3f, 0.32f, 3.7f).At(0, 1.28f, -0.9f) + Box(1.4f, 0.5f, 5).At(0, 0.85f, 0);
        var lockers = Box(2.1f, 0.55f, 1).At(0, 0.82f, 0.35f) + Box(2, 0.35f, 0.5f).At(0, 1.6f, -2.45f);
        // The slashes take the deck's width of 2.3 to lie on its flanks. Nine bars, 0.36 apart,
        // run from z = -2.55 to about 0.66, within the deck's length.
        return deck.Paint(Black)
            + lockers.Paint(Rust)
            + Slashes(2.3f, 9, 0.3f).At(0, 1.13f, -2.55f).Paint(Hazard)
            + Cone(0.75f, 0.3f, 8, 0.55f).At(0, 1.58f, -0.8f).Paint(Rust)
            + TailLamps(0.85f, 1.28f, -2.76f);
    }

    /// <summary>
    /// Turn and the lift of 0.42 apply to the rail and rockets only; the black base is added
    /// afterwards and stays level. Minus 30 degrees about X raises the +Z end.
    /// </summary>
    private static Shape Launcher() =>
        (Box(1.5f, 0.16f, 1.6f).Paint(Iron) + Rocket(0.27f, 2.6f, Bone, Red).At(0.55f, 0.36f, 0.15f).MirrorX())
            .Turn(x: -30)
            .At(0, 0.42f, 0) + Box(0.6f, 0.5f, 0.6f).At(0, 0.2f, 0).Paint(Black);
}
