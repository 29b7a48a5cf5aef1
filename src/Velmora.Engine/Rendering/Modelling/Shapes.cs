namespace Velmora.Engine.Rendering.Modelling;

/// <summary>
/// The primitives that models are made of; meant for <c>using static</c>. Sizes are in metres. Unless its points are
/// given, a primitive is centred on the origin, and a round one stands upright.
/// </summary>
public static class Shapes
{
    /// <summary>The fewest sides that a coarse form gives a round shape: fewer, and a wheel looks square.</summary>
    private const int CoarseSides = 6;

    public static Shape Join(params IEnumerable<Shape> shapes) => Shape.Union([.. shapes]);

    public static Shape Many(int count, Func<int, Shape> make) => Join(Enumerable.Range(0, count).Select(make));

    /// <summary>12 triangles, or 44 with a bevel.</summary>
    public static Shape Box(float width, float height, float length, float bevel = 0)
    {
        var (x, y, z) = (width / 2, height / 2, length / 2);
        var cut = MathF.Min(bevel, MathF.Min(x, MathF.Min(y, z)));
        var box = Loft(
            Ring(-y, x - cut, z - cut, 0),
            Ring(cut - y, x, z, cut),
            Ring(y - cut, x, z, cut),
            Ring(y, x - cut, z - cut, 0)
        );
        return cut > 0 ? box.WithCoarse(Box(width, height, length), cut) : box;

        static Vector3[] Ring(float y, float x, float z, float cut) =>
            [
                new(x, y, z - cut),
                new(x - cut, y, z),
                new(cut - x, y, z),
                new(-x, y, z - cut),
                new(-x, y, cut - z),
                new(cut - x, y, -z),
                new(x - cut, y, -z),
                new(x, y, cut - z),
            ];
    }

    /// <summary>A ramp that is full height at the back and runs out to an edge at the bottom front (+Z).</summary>
    public static Shape Wedge(float width, float height, float length, float bevel = 0) =>
        Extrude(width, [(-length / 2, -height / 2), (-length / 2, height / 2), (length / 2, -height / 2)], bevel);

    /// <summary>A side view, given as (z, y) points, thickened along X.</summary>
    public static Shape Extrude(float width, (float Z, float Y)[] profile, float bevel = 0)
    {
        var outline = Array.ConvertAll(profile, point => new Vector2(point.Z, point.Y));
        var inset = Polygons.Inset(outline, bevel);
        var x = width / 2;
        var solid = Loft(Ring(inset, -x), Ring(outline, bevel - x), Ring(outline, x - bevel), Ring(inset, x));
        return bevel > 0 ? solid.WithCoarse(Extrude(width, profile), bevel) : solid;

        static Vector3[] Ring(Vector2[] points, float x) =>
            Array.ConvertAll(points, point => new Vector3(x, point.Y, point.X));
    }

    /// <summary>A view from above, given as (x, z) points, thickened along Y.</summary>
    public static Shape Slab(float height, (float X, float Z)[] plan, float bevel = 0) =>
        Extrude(height, Array.ConvertAll(plan, point => (point.Z, point.X)), bevel).AlongX();

    /// <summary>A single sheet that faces up, given as (x, z) points: road paint, puddles, decals.</summary>
    public static Shape Plate(params (float X, float Z)[] plan)
    {
        var outline = Array.ConvertAll(plan, point => new Vector3(point.X, 0, point.Z));
        var faces = Cap(outline).Select(corners => new Face(corners, SizeOf(outline), IsSheet: true));
        return new Shape(faces.Select(face => face.Normal.Y < 0 ? face.Flipped() : face));
    }

    public static Shape Plate(float width, float length) =>
        Plate((-width / 2, -length / 2), (-width / 2, length / 2), (width / 2, length / 2), (width / 2, -length / 2));

    /// <summary>A profile of (radius, y) points spun about the Y axis and closed at both ends.</summary>
    public static Shape Lathe(int sides, params (float Radius, float Y)[] profile) =>
        Rounded(sides, count => Spun(count, profile));

    public static Shape Cylinder(float radius, float height, int sides = 8, float bevel = 0)
    {
        var cylinder = Lathe(
            sides,
            (radius - bevel, -height / 2),
            (radius, bevel - height / 2),
            (radius, height / 2 - bevel),
            (radius - bevel, height / 2)
        );
        return bevel > 0 ? cylinder.WithCoarse(Cylinder(radius, height, sides), bevel) : cylinder;
    }

    public static Shape Cone(float radius, float height, int sides = 8, float topRadius = 0) =>
        Lathe(sides, (radius, -height / 2), (topRadius, height / 2));

    public static Shape Sphere(float radius, int sides = 8) =>
        Rounded(sides, count => Spun(count, Arc(radius, -90, 90, int.Max(3, count * 5 / 8))));

    /// <summary>The upper half of a sphere, standing on y = 0.</summary>
    public static Shape Dome(float radius, int sides = 8) =>
        Rounded(sides, count => Spun(count, Arc(radius, 0, 90, int.Max(2, count / 3))));

    /// <summary>A ring lying flat, whose body is <paramref name="thickness"/> across.</summary>
    public static Shape Torus(float radius, float thickness, int sides = 10, int bodySides = 4) =>
        Rounded(sides, count =>
            Solid(
                [
                    .. Arc(thickness / 2, 0, 360, bodySides)
                        .Select(point =>
                            Circle(count, radius + point.X, new Vector3(0, point.Y, 0), Quaternion.Identity)
                        ),
                ],
                isCapped: false
            )
        );

    /// <summary>A straight strut between two points.</summary>
    public static Shape Beam(Vector3 from, Vector3 to, float thickness, int sides = 4) =>
        Tube(thickness / 2, [from, to], sides);

    /// <summary>A pipe through points, such as those of a <see cref="Spline"/>; it may taper to another radius.</summary>
    public static Shape Tube(float radius, Vector3[] path, int sides = 6, float? endRadius = null) =>
        Rounded(sides, count =>
        {
            var frame = Quaternion.Identity;
            var rings = new Vector3[path.Length][];
            for (var i = 0; i < path.Length; i++)
            {
                var along = path[int.Min(i + 1, path.Length - 1)] - path[int.Max(i - 1, 0)];
                frame = Quaternion.FromTo(frame * Vector3.Up, along) * frame;
                var ringRadius = float.Lerp(radius, endRadius ?? radius, i / (path.Length - 1f));
                rings[i] = Circle(count, ringRadius, path[i], frame);
            }
            return Loft(rings);
        });

    /// <summary>A boulder or a clump of leaves; each seed gives another.</summary>
    public static Shape Rock(float radius, int seed, int sides = 6) =>
        Sphere(radius, sides).Roughen(radius * 0.2f, seed);

    /// <summary>A solid skinned over a row of cross-sections, which all have the same number of points.</summary>
    public static Shape Loft(params Vector3[][] rings) => Solid(rings, isCapped: true);

    /// <summary>Points on a circle between two angles in degrees, for use in a profile.</summary>
    public static (float X, float Y)[] Arc(float radius, float from, float to, int steps) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => float.SinCosPi(float.Lerp(from, to, (float)i / steps) / 180))
                .Select(angle => (angle.CosPi * radius, angle.SinPi * radius)),
        ];

    /// <summary>
    /// A round shape with that many sides, whose coarse form has fewer, but never fewer than six. What it loses is
    /// how much deeper the flats cut in, reckoned on the shape's whole size so as never to be too little.
    /// </summary>
    private static Shape Rounded(int sides, Func<int, Shape> make)
    {
        var (shape, coarseSides) = (make(sides), sides > CoarseSides ? int.Max(CoarseSides, sides / 2) : sides);
        if (coarseSides == sides)
            return shape;
        var size = shape.Bounds.Size;
        var radius = float.Max(size.X, float.Max(size.Y, size.Z)) / 2;
        var loss = radius * (MathF.Cos(MathF.PI / sides) - MathF.Cos(MathF.PI / coarseSides));
        return shape.WithCoarse(make(coarseSides), loss);
    }

    private static Shape Spun(int sides, (float Radius, float Y)[] profile) =>
        Loft(
            Array.ConvertAll(profile, point =>
                Circle(sides, point.Radius, new Vector3(0, point.Y, 0), Quaternion.Identity)
            )
        );

    private static Vector3[] Circle(int sides, float radius, Vector3 center, Quaternion frame)
    {
        // Half a step round, so that flat sides, not edges, face the axes.
        var start = 180f / sides;
        return
        [
            .. Arc(radius, start, start + 360, sides)[..sides]
                .Select(point => center + frame * new Vector3(point.X, 0, point.Y)),
        ];
    }

    private static Shape Solid(Vector3[][] rings, bool isCapped)
    {
        var polygons = rings.Zip(rings.Skip(1), Band).SelectMany(band => band);
        if (isCapped)
            polygons = polygons.Concat(Cap([.. rings[0].Reverse()])).Concat(Cap(rings[^1]));

        var size = SizeOf([.. rings.SelectMany(ring => ring)]);
        var faces = polygons
            .Select(polygon => new Face([.. polygon.Distinct()], size))
            .Where(face => face.Corners.Length >= 3 && face.AreaVector.LengthSquared() > 1e-14f)
            .ToArray();
        var isInsideOut = faces.Sum(face => Vector3.Dot(face.Center - rings[0][0], face.AreaVector)) < 0;
        return new Shape(isInsideOut ? faces.Select(face => face.Flipped()) : faces);
    }

    private static IEnumerable<Vector3[]> Band(Vector3[] lower, Vector3[] upper) =>
        lower.Select(
            (point, i) => new[] { point, lower[(i + 1) % lower.Length], upper[(i + 1) % upper.Length], upper[i] }
        );

    private static IEnumerable<Vector3[]> Cap(Vector3[] ring) => Polygons.Triangulate(ring.Distinct());

    /// <summary>The side of the square that is as large as the broadest view of the points' box.</summary>
    private static float SizeOf(Vector3[] points)
    {
        var size = Bounds.Around(points).Size;
        return MathF.Sqrt(MathF.Max(size.X * size.Y, MathF.Max(size.Y * size.Z, size.Z * size.X)));
    }
}
