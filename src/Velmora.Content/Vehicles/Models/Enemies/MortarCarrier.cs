/*
 * Puts together a half-track whose mortar is a separate turret mesh. Cab makes the front and Deck
 * the rear, and both merge into the body mesh. Mortar is shaped upright, painted and then tilted
 * about its own origin, before Pivot sets it in the tub. The stack's mouth in Cab is also the
 * exhaust point in Model, so the two must agree.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Enemies;

/// <summary>A half-track that carries one fat mortar, pointing at the sky, and a rack of bombs.</summary>
internal static class MortarCarrier
{
    public static VehicleModel Model { get; } =
        new((Cab() + Deck()).ToMesh(nameof(MortarCarrier)))
        {
            // One steered-size pair at z = 1.65 is followed by smaller road wheels at -0.1, -0.9
            // and -1.7. Deck centres its tracks on the middle one, -0.9.
            Wheels = [.. Axles(0.55f, 0.48f, 0.98f, 1.65f), .. RoadWheels(0.34f, 2.5f, -0.1f, -0.9f, -1.7f)],
            Turret = new(Mortar().ToMesh(), Pivot: new(0, 1.45f, -0.7f), Muzzle: new(0, 1.6f, 0.8f)),
            Exhausts = [new(0.9f, 2.2f, 0.35f)],
            HitBoxes = [new(new(0, 1.2f, 0), new(2.5f, 2.4f, 4.9f))],
        };

    private static Shape Cab()
    {
        var bonnet = Box(1.7f, 0.85f, 2, 0.12f)
            .TaperFront(0.75f, 0.75f, shiftY: -0.08f)
            .At(0, 1.05f, 1.45f)
            .Paint(Rust);
        var cabin =
            Cabin(1.7f, 0.5f, (0.45f, 1.45f), (0.05f, 0.3f), Black, SmokedGlass).At(0, 1.42f, 0)
            + Box(1.45f, 0.08f, 0.75f).At(0, 1.94f, 0.83f).Paint(Rust);
        var roller = Cylinder(0.22f, 1.5f, 6).AlongX().At(0, 0.6f, 2.5f).Paint(Iron);
        return Join(
            bonnet,
            cabin,
            roller,
            Arches(0.55f, 0.5f, 0.98f, 1.65f).Paint(Black),
            Grille(0.9f, 0.45f, 4).At(0, 1, 2.45f),
            Headlamps(0.85f, 1.42f, 2.05f),
            Stack(new(0.9f, 2.2f, 0.35f), 1)
        );
    }

    private static Shape Deck()
    {
        var tub = Box(2.2f, 0.55f, 2.8f)
            .Taper(1.12f, 1.05f)
            .At(0, 1.22f, -0.95f)
            .PaintFacing(Vector3.Up, Black)
            .Paint(Rust);
        var bomb = Sphere(0.3f, 7).Paint(Iron) + Cylinder(0.1f, 0.16f, 4).At(0, 0.3f, 0).Paint(Menace);
        // Bags 0.62 long are repeated every 0.62, so three lie end to end at z = -1.4, -0.78 and
        // -0.16. MirrorX then doubles the whole row.
        var sandbags = Box(0.4f, 0.26f, 0.62f, 0.1f)
            .At(1.03f, 1.6f, -1.4f)
            .Repeat(3, 0, 0, 0.62f)
            .MirrorX()
            .Paint(Bone);
        return tub
            + Tracks(3, 0.9f, 0.6f, 0.95f).At(0, 0, -0.9f)
            + bomb.At(-0.65f, 1.76f, -2.05f).Repeat(3, 0.65f, 0, 0)
            + sandbags
            + TailLamps(0.85f, 1.2f, -2.4f);
    }

    private static Shape Mortar()
    {
        // The profile turns back down inside the rim, which leaves a bore with its floor at y =
        // 1.5. The first test paints the band between 1 and 1.3; the second paints that floor, and
        // its limit of 1.6 keeps out the rim at 1.75. Selective paints come first because the
        // final Paint covers what they left.
        var tube = Lathe(
                8,
                (0.3f, -0.2f),
                (0.52f, 0.1f),
                (0.48f, 1),
                (0.48f, 1.3f),
                (0.62f, 1.4f),
                (0.62f, 1.75f),
                (0.44f, 1.75f),
                (0.4f, 1.5f)
            )
            .PaintWhere(face => face.Center.Y is > 1 and < 1.3f, Hazard)
            .PaintWhere(face => face.Normal.Y > 0.9f && face.Center.Y < 1.6f, Menace)
            .Paint(Iron);
        // Tilting has to follow painting: at 26 degrees the bore floor's normal has a Y of about
        // 0.899, which would fail the test for more than 0.9.
        return tube.Turn(x: 26).At(0, 0.1f, 0)
            + Box(0.16f, 0.7f, 0.9f).Taper(1, 0.4f).At(0.58f, 0.3f, 0.05f).MirrorX().Paint(Rust);
    }
}
