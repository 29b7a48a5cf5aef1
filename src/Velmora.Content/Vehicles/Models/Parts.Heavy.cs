using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models;

// The hardware of bosses, which can afford more triangles. Flat pieces face +X, the side that the camera sees.
internal static partial class Parts
{
    public static Mesh KnobblyTyre(float radius, float width) =>
        Join(
                (
                    Cylinder(radius * 0.94f, width, 12, 0.12f)
                    + Box(radius * 0.3f, width * 0.9f, 0.2f).At(0, 0, radius * 0.92f).Around(10)
                ).Paint(Black),
                Cylinder(radius * 0.55f, width + 0.06f, 10).Paint(Steel),
                Box(0.14f, width + 0.14f, radius * 0.3f).At(0, 0, radius * 0.36f).Around(5).Paint(Iron),
                Lathe(6, (0, -width), (0.2f, -width / 2), (0.2f, width / 2), (0, width)).Paint(Chrome)
            )
            .AlongX()
            .ToMesh();

    public static Mesh SpokedWheel(float radius, Swatch spokes) =>
        Join(
                Torus(radius - 0.1f, 0.26f, 12).Paint(Steel),
                Cylinder(radius - 0.1f, 0.08f, 12).Paint(Black),
                Box(radius * 0.2f, 0.2f, radius * 0.85f).At(0, 0, radius * 0.45f).Around(6).Paint(spokes),
                Cylinder(radius * 0.24f, 0.34f).Paint(Brass)
            )
            .AlongX()
            .ToMesh();

    /// <summary>A belt of cleated links round a side view, given as (z, y) points.</summary>
    public static Shape LinkedTrack(float width, params (float Z, float Y)[] outline) =>
        Extrude(width, outline).Paint(Black) + Many(outline.Length, i =>
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            var run = new Vector3(0, to.Y - from.Y, to.Z - from.Z);
            var links = Scalar.CeilToInt(run.Length() / 0.6f);
            var link = Box(width + 0.12f, 0.22f, 0.36f).Turn(x: -MathF.Atan2(run.Y, run.Z) * Scalar.RadToDeg);
            return Many(links, n => link.At(new Vector3(0, from.Y, from.Z) + run * ((n + 0.5f) / links))).Paint(Iron);
        });

    /// <summary>A row of studs along Z, centred on the origin.</summary>
    public static Shape Rivets(int count, float length) => Row(Box(0.1f, 0.15f, 0.15f), count, length).Paint(Steel);

    public static Shape Row(Shape item, int count, float length) =>
        item.Repeat(count, 0, 0, length / (count - 1)).At(0, 0, -length / 2);

    public static Shape Spike(float length) => Cone(length * 0.22f, length, 5).At(0, length / 2, 0).Paint(Chrome);

    public static Shape WarningStripes(float length, float height)
    {
        var stripe = Extrude(
            0.14f,
            [(-0.35f, -height / 2), (-0.05f, height / 2), (0.35f, height / 2), (0.05f, -height / 2)]
        );
        return Box(0.1f, height, length).Paint(Black) + Row(stripe, (int)(length / 0.8f), length - 0.7f).Paint(Hazard);
    }

    /// <summary>A war banner that streams back from a spear on the origin.</summary>
    public static Shape Banner(float height)
    {
        var cloth = Decals(
                0,
                (0, 0),
                (-2.5f, 0.1f),
                (-2, -0.4f),
                (-2.4f, -0.75f),
                (-1.9f, -1.05f),
                (-2.3f, -1.55f),
                (0, -1.4f)
            )
            .Paint(Black);
        var flag =
            cloth
            + Decals(0.04f, (0, 0), (-0.25f, 0), (-0.25f, -1.41f), (0, -1.4f)).Paint(Red)
            + Skulls(0.04f, 1).At(0, -0.7f, -1.1f);
        return Beam(Vector3.Zero, new(0, height, 0), 0.18f).Paint(Iron)
            + Spike(0.7f).At(0, height, 0)
            + flag.At(0, height - 0.1f, 0);
    }

    /// <summary>Horns or tusks that curve through points on the +X side.</summary>
    public static Shape Horns(float radius, params Vector3[] path) =>
        Tube(radius, path, endRadius: 0).MirrorX().Paint(Bone);

    /// <summary>Lights a weak point from within. Its facets differ, or a glow would flatten it to an outline.</summary>
    public static Shape Smouldering(this Shape core, Swatch color) =>
        core.Paint(Swatch.Glow(color)).Mottle(0.14f).DarkenBase(0.72f);

    /// <summary>A hit box. The road kicks a wreck once for each that touches it, so a cab's should stand on the deck.</summary>
    public static Bounds HitBox(float width, float top, float fromZ, float toZ, float bottom = 0) =>
        Bounds.FromMinMax(new(-width / 2, bottom, fromZ), new(width / 2, top, toZ));
}
