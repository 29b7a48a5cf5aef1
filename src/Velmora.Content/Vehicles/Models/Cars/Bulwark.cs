/*
 * Builds the model of a six-wheeled car once, when the type is initialised, and keeps it in Model.
 * Cab, Bed and Plough are joined into a single mesh, and Axle supplies the wheels. The constants
 * and s_stack tie wheels, arches and exhausts to the bodywork, while the rear mudguard and gun
 * pedestal repeat their positions as plain numbers. +Z is the front, and Extrude profiles are in
 * (z, y).
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Cars;

/// <summary>The hauler's six-wheeled fortress: a plough, twin stacks, and an armoured bed that carries the gun.</summary>
internal static class Bulwark
{
    private const float Width = 2.1f;
    /// <summary>
    /// Sideways distance of the wheels from the centre line; the arches and rear guards sit 0.04
    /// further out.
    /// </summary>
    private const float Track = 1.02f;
    private const float WheelRadius = 0.56f;
    private const float FrontAxle = 1.3f;

    private static readonly Swatch s_blue = Swatch.Gloss("#2A6FD0", 0.3f);
    /// <summary>
    /// Tip of the right-hand stack, shared by the shape and the exhausts. Static initialisers run
    /// in textual order and Model's reads this field and s_blue through Cab and Bed, so both must
    /// stay above Model or it would be built from default values.
    /// </summary>
    private static readonly Vector3 s_stack = new(0.98f, 2.6f, -0.22f);

    public static CarModel Model { get; } =
        new(
            new VehicleModel((Cab() + Bed() + Plough()).ToMesh(nameof(Bulwark)))
            {
                // The rear axles at -0.55 and -1.73 have their midpoint at -1.14, which is also
                // the middle of the long guard in Bed. Move them and that profile needs redrawing.
                Wheels = [.. Axle(FrontAxle), .. Axle(-0.55f), .. Axle(-1.73f)],
                Exhausts = [s_stack, s_stack.WithX(-s_stack.X)],
            },
            GunMount: new(0, 2.42f, -1.25f)
        );

    private static Wheel[] Axle(float z) => AlloyWheels(WheelRadius, 0.52f, Track, z, Brass, spokes: 6);

    private static Shape Cab()
    {
        var body = Extrude(
                Width,
                [(-0.1f, 0.65f), (-0.1f, 1.65f), (1.2f, 1.65f), (2, 1.52f), (2.08f, 0.65f)],
                bevel: 0.12f
            )
            .DarkenBase(0.8f)
            .Paint(Teal);
        var cabin =
            Cabin(1.9f, 0.62f, (-0.05f, 1.3f), (0.05f, 0.3f), White, Glass).At(0, 1.63f, 0)
            + Box(1.72f, 0.13f, 1.25f, 0.05f).At(0, 2.29f, 0.56f).Paint(White);
        // Four lamps 0.3 apart, starting at -0.45, end at 0.45 and so are centred on the bar.
        var beacons =
            Box(1.3f, 0.08f, 0.24f).At(0, 2.38f, 0.95f).Paint(Navy)
            + Box(0.22f, 0.12f, 0.18f, 0.03f).At(-0.45f, 2.46f, 0.95f).Repeat(4, 0.3f, 0, 0).Paint(Beacon);
        var scoop = Wedge(0.8f, 0.2f, 0.65f, 0.03f).At(0, 1.68f, 1.6f).Paint(White);
        // Takes the body's own Width so that the door lies on its side faces.
        var door = Decals(Width, (0.05f, 1.15f), (0.05f, 1.45f), (0.85f, 1.45f), (0.62f, 1.15f)).Paint(White);
        var steps = Box(0.3f, 0.1f, 0.45f).At(1.08f, 0.62f, 0.36f).MirrorX().Paint(Steel);
        var chassis = Box(1.6f, 0.5f, 4.3f).At(0, 0.75f, -0.15f).Paint(Navy);
        return Join(
            body,
            cabin,
            beacons,
            scoop,
            door,
            steps,
            chassis,
            Stack(s_stack, 1.2f).MirrorX(),
            Arches(WheelRadius, 0.5f, Track + 0.04f, FrontAxle, facets: 5).Paint(s_blue)
        );
    }

    private static Shape Bed()
    {
        var hold = Box(2.3f, 0.8f, 2, 0.1f)
            .Taper(0.92f, 0.96f)
            .At(0, 1.62f, -1.35f)
            .PaintFacing(Vector3.Up, DeepTeal, within: 10)
            .Paint(Teal);
        // Tilted and repeated on one side first, then mirrored, so the far side leans the opposite
        // way and there are three plates a side.
        var plates = Box(0.14f, 0.56f, 0.52f, 0.05f)
            .Turn(z: 6)
            .At(1.12f, 1.66f, -1.95f)
            .Repeat(3, 0, 0, 0.6f)
            .MirrorX()
            .Paint(White);
        // One guard spans both rear wheels on a side, with its outline running along the top and
        // back along the underside to give a thin shell.
        var guards = Extrude(
                0.56f,
                [
                    (-2.48f, 0.8f),
                    (-2.3f, 1.34f),
                    (0.02f, 1.34f),
                    (0.2f, 0.8f),
                    (0.08f, 0.8f),
                    (-0.08f, 1.2f),
                    (-2.2f, 1.2f),
                    (-2.36f, 0.8f),
                ]
            )
            .At(Track + 0.04f, 0, 0)
            .MirrorX();
        // Mirrored about the origin before the move to the hold's centre, which gives corners at z
        // -0.63 and -2.07. Moving first would throw the mirrored pair forward into the cab.
        var battlements = Box(0.4f, 0.26f, 0.4f, 0.06f).At(0.8f, 2.1f, 0.72f).MirrorX().MirrorZ().At(0, 0, -1.35f);
        // The test picks out the neck, whose side faces centre on y 2.35; the ledge at 2.26 falls
        // just below the limit. The top at 2.44 is 0.02 above GunMount, so the gun's base is
        // seated in it.
        var pedestal = Lathe(10, (0.68f, 2), (0.58f, 2.26f), (0.42f, 2.26f), (0.42f, 2.44f))
            .PaintWhere(face => face.Center.Y > 2.27f, Navy)
            .Paint(White);
        var spare = (Cylinder(0.42f, 0.26f, 14, 0.06f).Paint(Rubber) + Cylinder(0.24f, 0.32f, 10, 0.03f).Paint(Brass))
            .AlongZ()
            .At(0, 1.55f, -2.4f);
        return Join(
            hold,
            plates,
            (guards + battlements).Paint(s_blue),
            pedestal.At(0, 0, -1.25f),
            spare,
            TailLamps(0.8f, 1.5f, -2.34f)
        );
    }

    private static Shape Plough()
    {
        var blade = Extrude(
                1.2f,
                [(-0.12f, 0.28f), (-0.12f, 1.08f), (0.06f, 1.08f), (0.1f, 0.7f), (0.36f, 0.28f)],
                bevel: 0.03f
            )
            .Paint(White);
        // The profile follows the blade's but reaches further forward and up, 0.44 against 0.36 at
        // the foot, so the ribs stand proud.
        var ribs = Extrude(0.16f, [(0, 0.26f), (0, 1.12f), (0.11f, 1.12f), (0.15f, 0.72f), (0.44f, 0.26f)])
            .At(-0.3f, 0, 0)
            .Repeat(2, 0.6f, 0, 0)
            .Paint(Brass);
        // Turning the half blade about its own centre before moving it out to x 0.6 leaves the
        // inner end about 0.02 from the centre line, so the mirrored halves meet in a V with its
        // point forward.
        return (blade + ribs).Turn(y: 14).At(0.6f, 0, 2.2f).MirrorX()
            + Grille(0.9f, 0.4f, 6).At(0, 1.28f, 2.02f)
            + Headlamps(0.72f, 1.3f, 2.03f, 0.19f);
    }
}
