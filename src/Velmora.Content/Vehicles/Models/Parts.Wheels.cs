using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models;

internal static partial class Parts
{
    /// <summary>
    /// A raider's tyre on a plain hub, with its axle along X. Far off, a prism with the outer ends of the hub and its
    /// spoke on it, which still show it turning; the inner ends are under the body.
    /// </summary>
    public static Shape Tyre(float radius, float width)
    {
        var hub = Cylinder(radius * 0.52f, width + 0.05f, 6).Paint(Steel);
        var spoke = Box(radius * 0.8f, width + 0.12f, radius * 0.24f).Paint(DarkRust);
        var far = Cylinder(radius, width, 6).Paint(Rubber) + TopOf(hub) + TopOf(spoke);
        return (Casing(radius, width, sides: 10).Paint(Rubber) + hub + spoke).WithFar(far).AlongX();
    }

    /// <summary>Both wheels of an axle turn as one mesh, which halves the parts that a crowd of enemies has.</summary>
    /// <param name="x">Metres from the middle of the vehicle to the middle of a tyre.</param>
    public static Wheel[] Axles(float radius, float width, float x, params float[] places)
    {
        var axle = Tyre(radius, width).At(x, 0, 0).MirrorX().ToMesh();
        return Array.ConvertAll(places, z => new Wheel(axle, new(0, radius, z), radius));
    }

    public static Wheel[] WheelPairs(Mesh wheel, float radius, float halfTrack, params float[] positions) =>
        [
            .. positions.SelectMany(z =>
                new[] { -halfTrack, halfTrack }.Select(x => new Wheel(wheel, new(x, radius, z), radius))
            ),
        ];

    /// <summary>A champion's wheels, which are seen from close by: treaded, with spokes in a painted rim.</summary>
    public static Wheel[] AlloyWheels(float radius, float width, float x, float z, Swatch rim, int spokes)
    {
        var tread = Box(radius * 0.2f, width * 0.4f, radius * 0.1f).At(0, width * 0.17f, radius * 0.97f).Around(8);
        var tyre =
            Casing(radius, width, sides: 16).Paint(Rubber)
            + (tread + tread.Scale(1, -1, 1).Turn(y: 22.5f)).Paint(Rubber.Shade(1.5f));
        var face =
            Torus(radius * 0.6f, radius * 0.17f, 16).Paint(rim)
            + Box(radius * 0.19f, 0.08f, radius * 0.55f).At(0, 0, radius * 0.3f).Around(spokes).Paint(Chrome)
            + Cone(radius * 0.22f, 0.14f, 8, radius * 0.14f).At(0, 0.03f, 0).Paint(Teal);
        var mesh = (tyre.AlongX() + face.At(0, width / 2, 0).AlongX().MirrorX()).ToMesh();
        return WheelPairs(mesh, radius, x, z);
    }

    /// <summary>Mudguards over the wheels of that radius at (±x, z), with a facet fewer far off.</summary>
    public static Shape Arches(float radius, float width, float x, float z, int facets = 3)
    {
        var band = Band(facets);
        return (facets > 2 ? band.WithFar(Band(facets - 1)) : band).At(x, radius, z).MirrorX();

        Shape Band(int count)
        {
            var clearance = radius / MathF.Cos(85 * Scalar.DegToRad / count) + 0.07f;
            return Extrude(width, [.. Arc(clearance + 0.14f, 5, 175, count), .. Arc(clearance, 175, 5, count)]);
        }
    }

    /// <summary>Caterpillar tracks, centred on z = 0. Their <see cref="RoadWheels"/> turn.</summary>
    public static Shape Tracks(float length, float height, float width, float x)
    {
        var (end, foot) = (length / 2, length / 2 - height * 0.6f);
        var belt = Extrude(
            width,
            [
                (-foot, 0),
                (-end, height * 0.5f),
                (0.2f - end, height),
                (end - 0.2f, height),
                (end, height * 0.5f),
                (foot, 0),
            ]
        );
        var cleats = (int)(length / 0.45f);
        var top = Plate(width, 0.18f).At(0, height + Coat, (1 - cleats) * 0.225f).Repeat(cleats, 0, 0, 0.45f);
        return (belt.Paint(Rubber) + top.Paint(Iron)).At(x, 0, 0).MirrorX();
    }

    /// <param name="span">Metres from the outside of one track to the outside of the other.</param>
    public static Wheel[] RoadWheels(float radius, float span, params float[] places)
    {
        var wheels = Cylinder(radius, span + 0.1f).Paint(Steel);
        var mesh = (wheels + Box(radius * 1.3f, span + 0.18f, radius * 0.45f).Paint(Black))
            .WithFar(EndsOf(wheels.Coarse))
            .AlongX()
            .ToMesh();
        return Array.ConvertAll(places, z => new Wheel(mesh, new(0, radius + 0.1f, z), radius));
    }

    /// <summary>Blades about the Y axis, with painted tips.</summary>
    public static Shape Propeller(float radius, int blades, Swatch paint, Swatch tips)
    {
        var chord = 0.14f + radius * 0.08f;
        var blade =
            Box(chord, 0.05f, radius * 0.75f).At(0, 0, radius * 0.375f).Paint(paint)
            + Box(chord, 0.05f, radius * 0.25f).At(0, 0, radius * 0.875f).Paint(tips);
        return blade.Turn(z: 14).Around(blades) + Cone(chord * 0.8f, 0.2f, 6, chord * 0.3f).Paint(Steel);
    }

    /// <summary>The flat ends of an upright round shape, which is all that shows of a hub set in a tyre or a track.</summary>
    private static Shape EndsOf(Shape round) => round.Without(face => MathF.Abs(face.Normal.Y) < 0.9f);

    /// <summary>The flat top of an upright shape, which becomes the outer end of a hub once laid along X.</summary>
    private static Shape TopOf(Shape upright) => upright.Without(face => face.Normal.Y < 0.9f);

    private static Shape Casing(float radius, float width, int sides) =>
        Lathe(
            sides,
            (radius * 0.8f, -width / 2),
            (radius, -width * 0.3f),
            (radius, width * 0.3f),
            (radius * 0.8f, width / 2)
        );
}
