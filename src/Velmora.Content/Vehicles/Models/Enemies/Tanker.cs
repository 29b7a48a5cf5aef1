/*
 * Builds an unarmed tanker lorry, with wheels and an exhaust point but no turret. Cab and Frame
 * are modelled directly in vehicle space, whereas FuelTank is centred on its own origin and moved
 * into place as the body is joined. That offset leaves the tank's front at z = 0.9, just behind
 * the cab's back at 0.95, and sinks its underside below the top of the bed.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Enemies;

/// <summary>An unarmed fuel lorry. Its pale tank and the flame on it invite a shot.</summary>
internal static class Tanker
{
    /// <summary>
    /// Radius of the straight part of the tank. The decal widths in FuelTank are plain numbers
    /// based on twice this value, so they need changing with it.
    /// </summary>
    private const float TankRadius = 1.15f;

    public static VehicleModel Model { get; } =
        new((Cab() + Frame() + FuelTank().At(0, 2.1f, -1.1f)).ToMesh(nameof(Tanker)))
        {
            Wheels = Axles(0.54f, 0.5f, 0.98f, 2.2f, -1.15f, -2.35f),
            Exhausts = [new(0.95f, 2.85f, 0.95f)],
        };

    private static Shape Cab()
    {
        var body =
            Box(2, 1, 1.1f, 0.1f).At(0, 1.2f, 1.5f)
            + Box(1.5f, 0.95f, 1.3f, 0.16f).TaperFront(0.9f, 0.85f).At(0, 1.15f, 2.5f);
        var cabin =
            Cabin(1.9f, 0.65f, (1, 2.05f), (0, 0.22f), Black, SmokedGlass).At(0, 1.68f, 0)
            + Box(1.65f, 0.1f, 1).At(0, 2.36f, 1.45f).Paint(Rust);
        return Join(
            body.Paint(Rust),
            cabin,
            Box(0.3f, 0.2f, 0.3f).At(0, 2.5f, 1.45f).Paint(Beacon),
            Grille(0.9f, 0.6f, 5).At(0, 1.15f, 3.14f),
            Headlamps(0.9f, 1.4f, 2.65f),
            Stack(new(0.95f, 2.85f, 0.95f), 1.6f).MirrorX()
        );
    }

    private static Shape Frame() =>
        (
            Box(1.4f, 0.45f, 6).At(0, 0.85f, 0)
            + Arches(0.54f, 0.52f, 0.98f, 2.2f)
            + Box(2.5f, 0.12f, 2.5f).At(0, 1.2f, -1.75f)
            + Box(2.2f, 0.26f, 0.25f).At(0, 0.62f, 3.15f)
        ).Paint(Black)
        + Drum(Red).AlongZ().At(0.9f, 0.75f, -0.2f).MirrorX()
        + TailLamps(0.9f, 1.05f, -3);

    private static Shape FuelTank()
    {
        // Lathe works along Y, so the bands are picked by Y before AlongZ lays the tank down. The
        // extra points at 0.9 and 1.3 do not change the outline; they cut the wall into rings, and
        // those centred on 1.1 and -1.1 turn red.
        var shell = Lathe(
                10,
                (0.6f, -2),
                (TankRadius, -1.7f),
                (TankRadius, -1.3f),
                (TankRadius, -0.9f),
                (TankRadius, 0.9f),
                (TankRadius, 1.3f),
                (TankRadius, 1.7f),
                (0.6f, 2)
            )
            .PaintWhere(face => MathF.Abs(face.Center.Y) is > 0.9f and < 1.3f, Red)
            .Paint(Bone)
            .AlongZ();
        var sign = Decals(2.3f, (0, -0.7f), (-0.7f, 0), (0, 0.7f), (0.7f, 0)).Paint(Black);
        // Drawn 0.04 wider than the sign, so the flame stands 0.02 outside it on each flank and
        // the two do not share a plane.
        var flame = Decals(
                2.34f,
                (0, -0.42f),
                (-0.3f, -0.18f),
                (-0.26f, 0.18f),
                (-0.12f, 0.04f),
                (0.04f, 0.5f),
                (0.3f, -0.02f),
                (0.26f, -0.26f)
            )
            .Paint(Beacon);
        // MirrorZ gives hatches at z = 0.55 and -0.55, which relies on the tank still being
        // centred on the origin here.
        var hatches =
            Cylinder(0.3f, 0.22f, 6).At(0, 1.2f, 0.55f).MirrorZ().Paint(Red)
            + Box(0.7f, 0.08f, 3).At(0, 1.12f, 0).Paint(Black);
        return shell + sign + flame + hatches;
    }
}
