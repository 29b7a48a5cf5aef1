/*
 * Builds one low car as a single mesh from four painted parts, plus wheels, exhausts and a gun
 * mount given as data beside it. The parts share one space with Y up and +Z at the front, and
 * several are fitted to each other by matching numbers, so a change to the body or the pods has to
 * be followed through to whatever lies on them.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Cars;

/// <summary>The racer's wedge: low and pointed, with fangs, a bare engine and a tall lime wing.</summary>
internal static class Viper
{
    private const float Width = 1.9f;
    private const float Track = 1;
    private const float FrontAxle = 1.3f;
    private const float RearAxle = -1.35f;

    /// <summary>
    /// Both swatches must be declared before Model, whose initialiser runs the builders that read
    /// them.
    /// </summary>
    private static readonly Swatch s_violet = Swatch.Gloss("#7B4BDB", 0.35f);
    private static readonly Swatch s_lime = "#B6EE3C";

    public static CarModel Model { get; } =
        new(
            new VehicleModel((Shell() + Cockpit() + Nose() + Tail()).ToMesh(nameof(Viper)))
            {
                Wheels =
                [
                    .. AlloyWheels(0.43f, 0.44f, Track, FrontAxle, s_lime, spokes: 3),
                    .. AlloyWheels(0.58f, 0.62f, Track, RearAxle, s_lime, spokes: 3),
                ],
                Exhausts = [new(0.36f, 0.9f, -2.5f), new(-0.36f, 0.9f, -2.5f)],
            },
            GunMount: new(0, 1.78f, -0.4f)
        );

    private static Shape Shell()
    {
        (float, float)[] bonnet = [(0.9f, 1.04f), (1.7f, 0.86f), (2.45f, 0.52f)];
        // The points run from the rear sill over the top to the front sill, and the bonnet part is
        // shared with the paint so that the stripes follow its slope.
        var body = Extrude(
                Width,
                [(-1.95f, 0.34f), (-2.2f, 0.75f), (-2.2f, 1.22f), (-0.8f, 1.2f), .. bonnet, (2.35f, 0.3f)],
                bevel: 0.09f
            )
            .DarkenBase(0.85f)
            .Paint(White);
        // The teal band reaches x 0.35 and the violet lines cover 0.41 to 0.51, which leaves 0.06
        // of white between them.
        var paint = Stripe(0.7f, bonnet).Paint(Teal) + Stripe(0.1f, bonnet).At(0.46f, 0, 0).MirrorX().Paint(s_violet);
        // Each pod is 0.34 thick and centred on x 1, so its outer face is at 1.17.
        var pods = Extrude(
                0.34f,
                [(-0.62f, 0.36f), (-0.68f, 1.04f), (-0.1f, 0.94f), (0.72f, 0.56f), (0.72f, 0.36f)],
                bevel: 0.05f
            )
            .At(1, 0, 0)
            .MirrorX()
            .Paint(Teal);
        // The width is the distance across the pods, 2 × 1.17 = 2.34, not the body's 1.9, because
        // the bolt is drawn on the pods. Change it whenever they move or change thickness.
        var bolt = Decals(2.34f, (-0.55f, 0.66f), (-0.56f, 0.86f), (0.55f, 0.52f), (-0.15f, 0.56f), (-0.1f, 0.68f))
            .Paint(s_lime);
        var arches =
            Arches(0.43f, 0.44f, Track, FrontAxle, facets: 5) + Arches(0.58f, 0.58f, Track, RearAxle, facets: 5);
        var sills = Box(2.44f, 0.09f, 1.45f).At(0, 0.33f, 0.05f).Paint(s_violet);
        return Join(body, paint, pods, bolt, arches.Paint(Teal), sills);
    }

    /// <summary>
    /// The cabin's insets give a roof from -1.05 + 0.25 = -0.8 to 1.25 - 1.15 = 0.1, and the white
    /// panel overhangs it by 0.04 at both ends. The navy ring stands under GunMount.
    /// </summary>
    private static Shape Cockpit() =>
        Cabin(1.55f, 0.6f, (-1.05f, 1.25f), (0.25f, 1.15f), s_violet, Glass).At(0, 1.02f, 0)
        + Box(1.3f, 0.08f, 0.98f, 0.03f).At(0, 1.63f, -0.35f).Paint(White)
        + Cone(0.42f, 0.14f, 10, 0.36f).At(0, 1.72f, -0.4f).Paint(Navy);

    private static Shape Nose()
    {
        var splitter = Slab(0.07f, [(-1.12f, 1.85f), (-1.05f, 2.4f), (0, 2.62f), (1.05f, 2.4f), (1.12f, 1.85f)])
            .At(0, 0.28f, 0)
            .Paint(s_violet);
        // Drawn flat as (x, z) points, then tipped 24 degrees to match the bonnet, which falls
        // 0.34 over 0.75 there. Turning comes before moving so that it pivots about its own
        // origin.
        var eyes = Slab(0.06f, [(0.5f, 0.2f), (0.84f, 0.06f), (0.84f, -0.22f)])
            .Turn(x: 24)
            .At(0, 0.7f, 2.1f)
            .MirrorX()
            .Paint(Swatch.Glow(s_lime));
        var fangs = Spike(new(0.62f, 0.44f, 2.3f), new(0.62f, 0.36f, 2.8f), 0.11f).MirrorX().Paint(Chrome);
        return splitter + eyes + fangs;
    }

    private static Shape Tail()
    {
        // Three stacks a side at z -1.74, -1.5 and -1.26 are centred on the block.
        var engine =
            Box(0.85f, 0.24f, 0.8f, 0.05f).At(0, 1.28f, -1.5f).Paint(Navy)
            + Cone(0.07f, 0.22f, 6, 0.1f).At(0.22f, 1.48f, -1.74f).Repeat(3, 0, 0, 0.24f).MirrorX().Paint(Chrome);
        var fins = Extrude(0.08f, [(-2.15f, 1.15f), (-2.55f, 1.95f), (-2.05f, 1.85f), (-1.5f, 1.15f)])
            .At(0.78f, 0, 0)
            .MirrorX()
            .Paint(s_violet);
        var wing = Box(2.3f, 0.08f, 0.5f, 0.03f).Turn(x: 12).At(0, 1.8f, -2.3f).Paint(s_lime);
        // The downward face is painted before AlongZ turns it to the rear. The 0.4 long cone
        // centred on z -2.3 ends at -2.5, where the Exhausts points are.
        var jets = Cone(0.24f, 0.4f, 8, 0.18f)
            .PaintFacing(Vector3.Down, Neon)
            .Paint(Iron)
            .AlongZ()
            .At(0.36f, 0.9f, -2.3f)
            .MirrorX();
        return engine + fins + wing + jets + TailLamps(0.76f, 1.05f, -2.19f, 0.26f);
    }
}
