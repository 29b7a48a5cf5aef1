/*
 * Builds the mesh and fittings of one car, once, when the type is first used. Four builders return
 * painted shapes in one shared space, where X runs across the car, Y is up and +Z is the front,
 * and Model sums them into a single mesh. Wheels, exhaust points and the gun mount are kept
 * outside that mesh as separate data, so their coordinates must be matched by hand to the shapes
 * they belong to.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Cars;

/// <summary>The courier's coupe: racing stripes, a blower through the bonnet, and a parcel strapped to the boot.</summary>
internal static class Comet
{
    private const float Width = 1.96f;
    /// <summary>
    /// Sideways distance from the centre line to a wheel, here half of Width. Wheels and arches
    /// both take it along with the axle positions, so moving an axle moves its arch too.
    /// </summary>
    private const float Track = 0.98f;
    private const float FrontAxle = 1.35f;
    private const float RearAxle = -1.3f;

    public static CarModel Model { get; } =
        new(
            new VehicleModel((Shell() + Roof() + Nose() + Tail()).ToMesh(nameof(Comet)))
            {
                Wheels =
                [
                    .. AlloyWheels(0.5f, 0.46f, Track, FrontAxle, White, spokes: 5),
                    .. AlloyWheels(0.56f, 0.54f, Track, RearAxle, White, spokes: 5),
                ],
                Exhausts = [new(0.5f, 0.55f, -2.45f), new(-0.5f, 0.55f, -2.45f)],
            },
            GunMount: new(0, 2.1f, -0.3f)
        );

    private static Shape Shell()
    {
        (float, float)[] bonnet = [(0.7f, 1.34f), (1.85f, 1.22f), (2.22f, 1.04f)];
        // The outline is a run of (z, y) points from the rear sill over the top to the front sill.
        // The stripes reuse the bonnet points, which keeps their paint on the surface when the
        // bonnet changes.
        var body = Extrude(
                Width,
                [(-2.05f, 0.45f), (-2.22f, 0.85f), (-2.2f, 1.36f), .. bonnet, (2.15f, 0.45f)],
                bevel: 0.11f
            )
            .DarkenBase(0.8f)
            .Paint(Teal);
        // The boot stripe must end on the body's long top edge: from (-2.2, 1.36) to (0.7, 1.34),
        // the height at z -1.4 is about 1.355.
        var stripes = (Stripe(0.26f, bonnet) + Stripe(0.26f, (-2.2f, 1.36f), (-1.4f, 1.355f))).At(0.2f, 0, 0).MirrorX();
        var flash =
            Decals(Width, (-0.62f, 0.92f), (-0.7f, 1.14f), (0.72f, 1.12f), (0.66f, 0.92f))
            + Decals(Width, (-0.55f, 0.76f), (-0.58f, 0.84f), (0.64f, 0.84f), (0.6f, 0.76f));
        var arches =
            Arches(0.5f, 0.42f, Track, FrontAxle, facets: 5) + Arches(0.56f, 0.48f, Track, RearAxle, facets: 5);
        // Starts at x 0.9, inside the body's half width of 0.98, so the open end is hidden, then
        // runs outside at 1.08.
        var sidePipes = Pipe(
                0.1f,
                new(0.9f, 0.55f, 0.65f),
                new(1.08f, 0.5f, 0.45f),
                new(1.08f, 0.5f, -0.4f),
                new(1.18f, 0.52f, -0.58f)
            )
            .MirrorX();
        var mirrors = Box(0.22f, 0.15f, 0.12f, 0.03f).At(1.02f, 1.46f, 0.55f).MirrorX();
        return body
            + (stripes + flash + mirrors).Paint(White)
            + arches.Paint(DeepTeal)
            + sidePipes
            + Box(1.6f, 0.25f, 3.9f).At(0, 0.4f, 0).Paint(Navy);
    }

    /// <summary>
    /// The cabin's insets give a roof from -1.5 + 0.6 = -0.9 to 0.85 - 0.6 = 0.25, which the stripe
    /// follows. The panel's top is at 1.95 + 0.05 = 2, the stripe's height. The navy ring shares x
    /// and z with GunMount.
    /// </summary>
    private static Shape Roof() =>
        Cabin(1.72f, 0.6f, (-1.5f, 0.85f), (0.6f, 0.6f), White, Glass, sideWindows: 2).At(0, 1.33f, 0)
        + Box(1.46f, 0.1f, 1.26f, 0.04f).At(0, 1.95f, -0.32f).Paint(White)
        + Stripe(0.26f, (-0.9f, 2), (0.26f, 2)).At(0.2f, 0, 0).MirrorX().Paint(Teal)
        + Cone(0.46f, 0.14f, 10, 0.38f).At(0, 2.05f, -0.3f).Paint(Navy);

    private static Shape Nose()
    {
        // The red ends are chosen while the cylinders still stand upright; AlongZ then swings them
        // to the front. PaintFacing has to come before Paint, which fills in the rest.
        var blower =
            Box(0.56f, 0.22f, 0.6f, 0.05f).At(0, 1.36f, 1.3f).Paint(Navy)
            + Cylinder(0.11f, 0.5f)
                .PaintFacing(Vector3.Up, Red)
                .Paint(Chrome)
                .AlongZ()
                .At(-0.2f, 1.54f, 1.38f)
                .Repeat(3, 0.2f, 0, 0);
        var bumper = Box(2.06f, 0.22f, 0.36f, 0.07f).At(0, 0.52f, 2.16f).Paint(White);
        var indicators = Box(0.12f, 0.12f, 0.22f).At(0.93f, 0.92f, 2.03f).MirrorX().Paint(Beacon);
        return blower
            + bumper
            + indicators
            + Grille(0.8f, 0.3f, 5).At(0, 0.84f, 2.19f)
            + Headlamps(0.65f, 0.85f, 2.18f, 0.19f);
    }

    private static Shape Tail()
    {
        // The end plates stand at x 1, half the wing's width of 2, and the struts start at y 1.3,
        // just under the boot surface.
        var wing =
            Box(2, 0.08f, 0.44f, 0.03f).Turn(x: 12).At(0, 1.7f, -2.12f).Paint(White)
            + Extrude(0.07f, [(-2.4f, 1.6f), (-2.45f, 1.88f), (-1.95f, 1.76f), (-1.85f, 1.58f)])
                .At(1, 0, 0)
                .MirrorX()
                .Paint(Teal)
            + Beam(new(0.62f, 1.3f, -1.95f), new(0.62f, 1.68f, -2.1f), 0.13f).MirrorX().Paint(Navy);
        // The strap is 0.03 taller and deeper than the box, so it shows on the outside instead of
        // sharing its faces.
        var parcel = Box(0.7f, 0.3f, 0.4f, 0.03f).Paint("#E2A24A") + Box(0.12f, 0.33f, 0.43f).Paint(Navy);
        var bumper = Box(2.02f, 0.22f, 0.34f, 0.07f).At(0, 0.72f, -2.15f).Paint(White);
        // These end at z -2.42, just short of the Exhausts points at -2.45, so move both together.
        var pipes = Pipe(0.11f, new(0.5f, 0.5f, -1.9f), new(0.5f, 0.55f, -2.42f)).MirrorX();
        return wing + parcel.Turn(y: 8).At(0, 1.51f, -1.68f) + bumper + pipes + TailLamps(0.62f, 1.1f, -2.2f, 0.56f);
    }
}
