using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models;

/// <summary>
/// What vehicles are put together from; meant for <c>using static</c>. A part with a plural name comes as a pair,
/// one on each side.
/// </summary>
internal static partial class Parts
{
    /// <summary>Metres by which paint and glass stand off the panel beneath, so that the two do not flicker.</summary>
    private const float Coat = 0.015f;

    /// <summary>A roof on pillars, glazed all round. It stands on y = 0 between two places along Z.</summary>
    /// <param name="rake">Metres by which the back and the front lean in.</param>
    public static Shape Cabin(
        float width,
        float height,
        (float Back, float Front) span,
        (float Back, float Front) rake,
        Swatch paint,
        Swatch glass,
        int sideWindows = 1
    )
    {
        var shell = Loft(
            Ring(width / 2, 0, span.Back, span.Front),
            Ring(width * 0.41f, height, span.Back + rake.Back, span.Front - rake.Front)
        );
        var walls = shell.Faces.Where(face => face.Corners.Length == 4);
        var windows = walls.SelectMany(wall => Glaze(wall, MathF.Abs(wall.Normal.X) > 0.5f ? sideWindows : 1));
        return shell.Paint(paint) + new Shape(windows).Paint(glass);

        static Vector3[] Ring(float x, float y, float back, float front) =>
            [new(x, y, front), new(-x, y, front), new(-x, y, back), new(x, y, back)];
    }

    /// <summary>Paint on both flanks of a body of that width, outlined as (z, y) points.</summary>
    public static Shape Decals(float width, params (float Z, float Y)[] outline) =>
        Plate(Array.ConvertAll(outline, point => (-point.Y, point.Z))).AlongX().At(width / 2 + Coat, 0, 0).MirrorX();

    /// <summary>A band of paint over the top of a body, whose side view is given from back to front.</summary>
    public static Shape Stripe(float width, params (float Z, float Y)[] line) =>
        new(
            line.Zip(line.Skip(1), (from, to) =>
                new Face(
                    [
                        new(-width / 2, from.Y + Coat, from.Z),
                        new(-width / 2, to.Y + Coat, to.Z),
                        new(width / 2, to.Y + Coat, to.Z),
                        new(width / 2, from.Y + Coat, from.Z),
                    ],
                    PartSize: 1
                )
            )
        );

    /// <summary>A row of slanted bars on both flanks, from z = 0 forwards and from y = 0 up.</summary>
    public static Shape Slashes(float width, int count, float height) =>
        Decals(width, (0, 0), (height * 0.5f, height), (height * 1.1f, height), (height * 0.6f, 0))
            .Repeat(count, 0, 0, height * 1.2f);

    /// <summary>A row of painted fangs that hang from y = 0, from z = 0 forwards.</summary>
    public static Shape Fangs(float width, int count, float size) =>
        Decals(width, (0, 0), (size, 0), (size / 2, -size * 1.2f)).Repeat(count, 0, 0, size).Paint(Bone);

    /// <summary>The raiders' badge on both flanks, centred on y = z = 0.</summary>
    public static Shape Skulls(float width, float size)
    {
        var head = Decals(
            width,
            (-0.25f, -0.5f),
            (-0.25f, -0.25f),
            (-0.5f, -0.1f),
            (-0.5f, 0.3f),
            (-0.25f, 0.5f),
            (0.25f, 0.5f),
            (0.5f, 0.3f),
            (0.5f, -0.1f),
            (0.25f, -0.25f),
            (0.25f, -0.5f)
        );
        var eyes = Decals(width + 2 * Coat, (0.07f, 0.08f), (0.38f, 0.24f), (0.36f, -0.06f), (0.1f, -0.1f)).MirrorZ();
        return (head.Paint(Bone) + eyes.Paint(Black)).Scale(1, size, size);
    }

    public static Shape Headlamps(float x, float y, float z, float radius = 0.17f) =>
        Cone(radius * 0.7f, 0.24f, 6, radius)
            .PaintFacing(Vector3.Up, Headlight)
            .Paint(Iron)
            .AlongZ()
            .At(x, y, z)
            .MirrorX();

    public static Shape TailLamps(float x, float y, float z, float width = 0.3f) =>
        Box(width, 0.16f, 0.14f).At(x, y, z).MirrorX().Paint(TailLight);

    /// <summary>A pipe through points, with a sooty mouth at the last.</summary>
    public static Shape Pipe(float radius, params Vector3[] path) =>
        Tube(radius, path).PaintFacing(path[^1] - path[^2], Black, within: 8).Paint(Chrome);

    /// <summary>A lorry's upright exhaust.</summary>
    public static Shape Stack(Vector3 mouth, float height, float radius = 0.17f) =>
        Lathe(6, (radius, -height), (radius, -height * 0.4f), (radius * 0.6f, -height * 0.35f), (radius * 0.8f, 0))
            .PaintFacing(Vector3.Up, Black, within: 5)
            .Paint(Steel)
            .At(mouth);

    /// <summary>A radiator that faces forward.</summary>
    public static Shape Grille(float width, float height, int bars) =>
        Box(width, height, 0.1f).Paint(Black)
        + Plate(width / bars * 0.4f, height * 0.85f)
            .AlongZ()
            .At(width / bars / 2 - width / 2, 0, 0.05f + Coat)
            .Repeat(bars, width / bars, 0, 0)
            .Paint(Chrome);

    public static Shape Spike(Vector3 root, Vector3 tip, float radius = 0.14f) =>
        Tube(radius, [root, tip], 4, endRadius: 0);

    /// <summary>An oil drum that stands on y = 0.</summary>
    public static Shape Drum(Swatch paint) =>
        Lathe(7, (0.32f, 0), (0.32f, 0.3f), (0.32f, 0.52f), (0.32f, 0.82f))
            .PaintWhere(face => face.Center.Y is > 0.3f and < 0.52f, Black)
            .Paint(paint);

    /// <summary>A swallow-tailed flag that streams back from a pole on the origin.</summary>
    public static Shape Pennant(float height, Swatch cloth) =>
        Beam(Vector3.Zero, new(0, height, -0.2f), 0.09f).Paint(Black)
        + Decals(0, (-0.2f, 0), (-1.2f, -0.05f), (-0.85f, -0.25f), (-1.15f, -0.5f), (-0.15f, -0.5f))
            .At(0, height, 0)
            .Paint(cloth);

    /// <summary>A raider who sits on the origin and reaches for a wheel or handlebars.</summary>
    public static Shape Rider()
    {
        var torso = Box(0.55f, 0.65f, 0.4f).Taper(1.3f, 1, shiftZ: 0.15f).At(0, 0.32f, 0);
        var arms = Beam(new(0.36f, 0.55f, 0.15f), new(0.4f, 0.3f, 0.75f), 0.24f).MirrorX();
        var helmet =
            Sphere(0.3f).At(0, 0.88f, 0.22f).Paint(Bone) + Box(0.44f, 0.13f, 0.22f).At(0, 0.9f, 0.42f).Paint(Menace);
        var crest = Extrude(0.09f, [(-0.25f, 0.9f), (-0.25f, 1.3f), (0.05f, 1.25f), (0.15f, 1.42f), (0.4f, 1.1f)])
            .Paint(Red);
        return (torso + arms).Paint(Black) + helmet + crest;
    }

    /// <summary>Panes side by side on a wall whose first edge is level.</summary>
    private static IEnumerable<Face> Glaze(Face wall, int panes)
    {
        const float Frame = 0.08f;
        var corners = wall.Corners;
        var (across, up) = (
            Frame / Vector3.Distance(corners[0], corners[1]),
            Frame / Vector3.Distance(corners[0], corners[3])
        );
        for (var i = 0f; i < panes; i++)
        {
            var (from, to) = (i / panes + across, (i + 1) / panes - across);
            Vector3[] pane = [Point(from, up), Point(to, up), Point(to, 1 - up), Point(from, 1 - up)];

            // Lighter at the top, as if it mirrored the sky.
            yield return wall with
            {
                Corners = pane,
                Shades = Array.ConvertAll(pane, point => point.Y > wall.Center.Y ? 1.7f : 0.8f),
            };
        }

        Vector3 Point(float u, float v) =>
            Vector3.Lerp(Vector3.Lerp(corners[0], corners[1], u), Vector3.Lerp(corners[3], corners[2], u), v)
            + wall.Normal * Coat;
    }
}
