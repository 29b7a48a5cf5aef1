namespace Velmora.Engine.Rendering;

/// <summary>How one vertex takes the light; each share runs from 0 to 1.</summary>
/// <param name="Glow">Shines by itself.</param>
/// <param name="Gloss">Mirrors the sun and the sky.</param>
/// <param name="Paintwork">Takes the material's paint colour.</param>
public readonly record struct Finish(float Glow = 0, float Gloss = 0, float Paintwork = 0);

/// <summary>A run of a mesh's triangles whose normals all lie within a cone.</summary>
/// <param name="Axis">The cone's axis: a unit vector in the mesh's own space.</param>
/// <param name="Spread">Radians from the axis to the normal farthest from it.</param>
/// <param name="PartStarts">The index at which each of the mesh's parts starts in this run, and last the run's end.</param>
public sealed record Facing(Vector3 Axis, float Spread, int[] PartStarts)
{
    /// <summary>The indices that show the first so many parts.</summary>
    public (int First, int Count) Range(int parts) => (PartStarts[0], PartStarts[parts] - PartStarts[0]);
}

/// <summary>
/// Triangles, clockwise when seen from the front. All arrays but the vertices and triangles may be empty. After
/// writing into an array, assign it again so that the change is noticed.
/// </summary>
public sealed class Mesh(string name = "")
{
    public string Name { get; } = name;

    /// <summary>Grows at each change.</summary>
    public int Version { get; private set; }
    public Bounds Bounds { get; private set; }

    public Vector3[] Vertices
    {
        get;
        set
        {
            field = Changed(value);
            Bounds = Bounds.Around(value);
        }
    } = [];

    public int[] Triangles
    {
        get;
        set => field = Changed(value);
    } = [];
    public Vector3[] Normals
    {
        get;
        set => field = Changed(value);
    } = [];
    public Vector2[] Uvs
    {
        get;
        set => field = Changed(value);
    } = [];
    public Color[] Colors
    {
        get;
        set => field = Changed(value);
    } = [];
    public Finish[] Finishes
    {
        get;
        set => field = Changed(value);
    } = [];

    /// <summary>
    /// For a baked mesh: its triangles in at most 31 runs that each face within a cone, and within each run ordered
    /// from the largest part to the smallest. Empty for a mesh that is always drawn whole.
    /// </summary>
    public Facing[] Facings { get; init; } = [];

    /// <summary>The size in metres of each of a baked mesh's parts, from the largest to the smallest.</summary>
    public float[] PartSizes { get; init; } = [];

    /// <summary>
    /// The same form in fewer triangles, for where its details are too small to see; null for none. A copy, which is
    /// made to be changed, has none.
    /// </summary>
    public Mesh? Coarse { get; init; }

    /// <summary>Metres across the largest detail that the coarse form lacks, such as a bevel.</summary>
    public float CoarseLoss { get; init; }

    /// <summary>The coarse form where there is one.</summary>
    public Mesh Coarsest => Coarse ?? this;

    /// <summary>
    /// The same thing in far fewer triangles, for where the whole of it is small on screen: round parts with few sides,
    /// small parts left out. Null for none; a copy has none.
    /// </summary>
    public Mesh? Far { get; init; }

    /// <summary>The form with the fewest triangles, which is what casts the shadow.</summary>
    public Mesh Farthest => Far ?? Coarsest;

    /// <summary>How many parts to draw to show every part of at least a size.</summary>
    public int PartsDownTo(float size)
    {
        // The largest part always stays, so that a small thing far away does not vanish.
        for (var part = 1; part < PartSizes.Length; part++)
        {
            if (PartSizes[part] < size)
                return part;
        }
        return PartSizes.Length;
    }

    /// <summary>How many indices to draw to show every part of at least a size.</summary>
    public int IndexCountDownTo(float size) => IndexRanges(PartsDownTo(size), facings: -1).Sum(range => range.Count);

    /// <summary>The runs of indices that show so many parts of some facings, each run as long as it can be.</summary>
    /// <param name="facings">A bit for each of the <see cref="Facings"/> to show.</param>
    public IEnumerable<(int First, int Count)> IndexRanges(int parts, int facings)
    {
        if (Facings.Length == 0)
        {
            yield return (0, Triangles.Length);
            yield break;
        }

        var (first, count) = (0, 0);
        for (var i = 0; i < Facings.Length; i++)
        {
            if ((facings & (1 << i)) == 0)
                continue;
            var run = Facings[i].Range(parts);
            if (count > 0 && first + count != run.First)
            {
                yield return (first, count);
                count = 0;
            }
            (first, count) = count == 0 ? run : (first, count + run.Count);
        }
        if (count > 0)
            yield return (first, count);
    }

    public void Clear()
    {
        (Vertices, Triangles, Normals) = ([], [], []);
        (Uvs, Colors, Finishes) = ([], [], []);
    }

    public Mesh Copy() =>
        new(Name)
        {
            Vertices = [.. Vertices],
            Triangles = [.. Triangles],
            Normals = [.. Normals],
            Uvs = [.. Uvs],
            Colors = [.. Colors],
            Finishes = [.. Finishes],
            Facings = Facings,
            PartSizes = PartSizes,
        };

    /// <summary>Points each vertex's normal along the mean of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        var normals = Normals.Length == Vertices.Length ? Normals : new Vector3[Vertices.Length];
        Array.Clear(normals);
        for (var i = 0; i < Triangles.Length; i += 3)
        {
            var normal = FaceNormal(i);
            foreach (var vertex in Triangles.AsSpan(i, 3))
                normals[vertex] += normal;
        }
        foreach (ref var normal in normals.AsSpan())
            normal = normal.Normalized;
        Normals = normals;
    }

    /// <summary>The unit normal of the triangle that starts at an index.</summary>
    public Vector3 FaceNormal(int firstIndex)
    {
        var origin = Vertices[Triangles[firstIndex]];
        return Vector3
            .Cross(Vertices[Triangles[firstIndex + 1]] - origin, Vertices[Triangles[firstIndex + 2]] - origin)
            .Normalized;
    }

    private T Changed<T>(T value)
    {
        Version++;
        return value;
    }
}
