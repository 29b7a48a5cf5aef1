namespace Velmora.Engine.Rendering.Modelling;

/// <summary>
/// An immutable flat-shaded solid. Start from one of <see cref="Shapes"/>, move, copy and paint it, add shapes with
/// <c>+</c>, and end with <see cref="ToMesh"/>:
/// <code>
/// var hull = Box(2, 0.7f, 4.4f, bevel: 0.15f).Taper(0.85f, 0.9f).At(0, 0.8f, 0).Paint(teal);
/// var lamps = Cylinder(0.15f, 0.1f).AlongZ().At(0.6f, 0.8f, 2.2f).MirrorX().Paint(Swatch.Glow("#FFF3C4"));
/// var mesh = (hull + lamps).ToMesh();
/// </code>
/// </summary>
public sealed partial class Shape
{
    /// <summary>
    /// Parts smaller than this share of a model's radius are left out of its far form: lamps, grilles, bolts and pipes,
    /// which there would cover a few pixels.
    /// </summary>
    private const float FarSmallestPart = 0.14f;

    /// <summary>
    /// Nor is any part left out that is larger than this share of the model's girth, the middle one of its half-sizes:
    /// the posts of a long fence are not small beside it.
    /// </summary>
    private const float FarSmallestPartOfGirth = 0.34f;

    private readonly Face[] _faces;

    /// <summary>Fewer faces for the same form, without bevels and with fewer sides; null where there is none.</summary>
    private readonly Face[]? _coarse;

    /// <summary>Metres across the largest detail that the coarse form lacks.</summary>
    private readonly float _coarseLoss;

    /// <summary>Far fewer faces, for where the whole shape is small on screen; null to derive them from the coarse form.</summary>
    private readonly Face[]? _far;

    public Shape(IEnumerable<Face> faces) => _faces = [.. faces];

    private Shape(Face[] faces, Face[]? coarse, float coarseLoss, Face[]? far) =>
        (_faces, _coarse, _coarseLoss, _far) = (faces, coarse, coarse is null ? 0 : coarseLoss, far);

    public IReadOnlyList<Face> Faces => _faces;

    /// <summary>The form that stands in for this one where it is too small on screen for its details to show.</summary>
    public Shape Coarse => new(_coarse ?? _faces);

    public Bounds Bounds => Bounds.Around([.. _faces.SelectMany(face => face.Corners)]);

    public static Shape operator +(Shape a, Shape b) => Union([a, b]);

    private Face[] CoarseFaces => _coarse ?? _faces;

    private Face[] FarFaces => _far ?? CoarseFaces;

    internal static Shape Union(IReadOnlyList<Shape> shapes) =>
        new(
            [.. shapes.SelectMany(shape => shape._faces)],
            shapes.Any(shape => shape._coarse is not null) ? [.. shapes.SelectMany(shape => shape.CoarseFaces)] : null,
            shapes.Max(shape => shape._coarseLoss),
            shapes.Any(shape => shape._far is not null) ? [.. shapes.SelectMany(shape => shape.FarFaces)] : null
        );

    /// <summary>This shape, standing for itself up close, and drawn as another where it is small on screen.</summary>
    /// <param name="loss">Metres across the largest detail that the other lacks, such as a bevel.</param>
    public Shape WithCoarse(Shape coarse, float loss) =>
        new(_faces, coarse.CoarseFaces, float.Max(loss, coarse._coarseLoss), _far);

    /// <summary>This shape, drawn as another where the whole model is small on screen: a wheel as a plain prism, say.</summary>
    public Shape WithFar(Shape far) => new(_faces, _coarse, _coarseLoss, far.FarFaces);

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Move(point => point + offset);

    /// <summary>Lifts the shape until its lowest point is at height 0.</summary>
    public Shape Grounded() => At(0, -Bounds.Min.Y, 0);

    /// <summary>Turns about the origin by Euler angles in degrees.</summary>
    public Shape Turn(float x = 0, float y = 0, float z = 0) => Turn(Quaternion.Euler(x, y, z));

    public Shape Turn(Quaternion rotation) => Move(point => rotation * point);

    /// <summary>Lays an upright shape down with its top towards +X, as a wheel lies.</summary>
    public Shape AlongX() => Turn(z: -90);

    /// <summary>Lays an upright shape down with its top towards +Z, as a barrel lies.</summary>
    public Shape AlongZ() => Turn(x: 90);

    public Shape Scale(float factor) => Scale(factor, factor, factor);

    /// <summary>A negative factor mirrors the shape.</summary>
    public Shape Scale(float x, float y, float z)
    {
        var growth = MathF.Cbrt(x * y * z);
        var scaled = Move(point => point * new Vector3(x, y, z))
            .Map(face => (growth < 0 ? face.Flipped() : face) with { PartSize = face.PartSize * MathF.Abs(growth) });
        return new(scaled._faces, scaled._coarse, _coarseLoss * MathF.Abs(growth), scaled._far);
    }

    /// <summary>Narrows towards the top, where width and length are these shares of the bottom's.</summary>
    /// <param name="shiftZ">Metres by which the top moves forward.</param>
    public Shape Taper(float x, float z, float shiftZ = 0) => TaperAlong(Vector3.Up, new(x, 1, z), new(0, 0, shiftZ));

    /// <summary>Narrows towards +Z, where width and height are these shares of the back's.</summary>
    /// <param name="shiftY">Metres by which the front moves up.</param>
    public Shape TaperFront(float x, float y, float shiftY = 0) =>
        TaperAlong(Vector3.Forward, new(x, y, 1), new(0, shiftY, 0));

    /// <summary>
    /// Moves every corner by up to a distance on each axis. Faces that met still meet. The roughness is the form
    /// itself, which a coarse one would lose, so the shape has none.
    /// </summary>
    public Shape Roughen(float amount, int seed = 0) =>
        new Shape(_faces).Deform(point =>
            point + amount * new Vector3(Hash(point, seed), Hash(point, seed + 101), Hash(point, seed + 202))
        );

    /// <summary>Moves every corner. What the coarse form lacks is taken to grow as much as the shape does.</summary>
    public Shape Deform(Func<Vector3, Vector3> move)
    {
        var moved = Move(move);
        if (_coarse is null)
            return moved;

        var (before, after) = (Bounds.Size, moved.Bounds.Size);
        var growth = Vector3.Max(Vector3.One, after / Vector3.Max(before, new Vector3(1e-6f)));
        return new(
            moved._faces,
            moved._coarse,
            _coarseLoss * float.Max(growth.X, float.Max(growth.Y, growth.Z)),
            moved._far
        );
    }

    private Shape Move(Func<Vector3, Vector3> move) =>
        Map(face => face with { Corners = Array.ConvertAll(face.Corners, point => move(point)) });

    /// <summary>The shape and its mirror image on the other side of x = 0.</summary>
    public Shape MirrorX() => this + Scale(-1, 1, 1);

    /// <summary>The shape and its mirror image on the other side of z = 0.</summary>
    public Shape MirrorZ() => this + Scale(1, 1, -1);

    /// <summary>A row of copies, each a step from the one before.</summary>
    public Shape Repeat(int count, float x, float y, float z) => Shapes.Many(count, i => At(x * i, y * i, z * i));

    /// <summary>Copies spread evenly around the Y axis.</summary>
    public Shape Around(int count) => Shapes.Many(count, i => Turn(y: 360f * i / count));

    /// <summary>Drops faces that nobody will see.</summary>
    public Shape Without(Func<Face, bool> isHidden) =>
        new(
            [.. _faces.Where(face => !isHidden(face))],
            _coarse?.Where(face => !isHidden(face)).ToArray(),
            _coarseLoss,
            _far?.Where(face => !isHidden(face)).ToArray()
        );

    public Mesh ToMesh(string name = "") =>
        MeshBaker.Bake(
            name,
            _faces,
            _coarse is null ? null : MeshBaker.Bake($"{name} coarse", _coarse, null),
            _coarseLoss,
            FarForm(name)
        );

    /// <summary>
    /// The far faces without the small parts that would cost many triangles for a few pixels there; or null where
    /// that leaves all that the coarse form has. Markings and glowing faces stay: they cost a triangle or two, and
    /// far off a vehicle is known by its markings and its lamps. The largest part always stays.
    /// </summary>
    private Mesh? FarForm(string name)
    {
        var faces = FarFaces;
        if (faces.Length == 0)
            return null;
        var extents = Bounds.Extents;
        var girth = float.Clamp(extents.X, float.Min(extents.Y, extents.Z), float.Max(extents.Y, extents.Z));
        var smallest = float.Min(FarSmallestPart * extents.Length(), FarSmallestPartOfGirth * girth);
        smallest = float.Min(smallest, faces.Max(face => face.PartSize));
        var kept = faces
            .Where(face => face.PartSize >= smallest || face.IsSheet || face.Swatch?.Finish.Glow > 0)
            .ToArray();
        return _far is null && kept.Length == CoarseFaces.Length ? null : MeshBaker.Bake($"{name} far", kept, null);
    }

    private Shape Map(Func<Face, Face> change) =>
        new([.. _faces.Select(change)], _coarse?.Select(change).ToArray(), _coarseLoss, _far?.Select(change).ToArray());

    private Shape TaperAlong(Vector3 axis, Vector3 endScale, Vector3 endShift)
    {
        var bounds = Bounds;
        return Deform(point =>
        {
            var share = Vector3.Dot(point - bounds.Min, axis) / Vector3.Dot(bounds.Size, axis);
            return bounds.Center
                + (point - bounds.Center) * Vector3.Lerp(Vector3.One, endScale, share)
                + endShift * share;
        });
    }

    /// <summary>A number in -1..1 that depends only on a place, to the centimetre, and a seed.</summary>
    private static float Hash(Vector3 point, int seed)
    {
        var cell = Vector3.Round(point * 97);
        var hash = (uint)(
            ((int)cell.X * 73856093) ^ ((int)cell.Y * 19349663) ^ ((int)cell.Z * 83492791) ^ (seed * 40503)
        );
        hash = (hash ^ (hash >> 15)) * 2246822519;
        hash = (hash ^ (hash >> 13)) * 3266489917;
        return (hash >> 8) / (float)(1 << 23) - 1;
    }
}
