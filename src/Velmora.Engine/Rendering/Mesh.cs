namespace Velmora.Engine.Rendering;

/// <summary>How one vertex takes the light; each share runs from 0 to 1.</summary>
/// <param name="Glow">Shines by itself.</param>
/// <param name="Gloss">Mirrors the sun and the sky.</param>
/// <param name="Paintwork">Takes the material's paint colour.</param>
public readonly record struct Finish(float Glow = 0, float Gloss = 0, float Paintwork = 0);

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
    /// For a mesh whose triangles are ordered from its largest part to its smallest: each part's size in metres, and
    /// the index at which it starts.
    /// </summary>
    public (float Size, int FirstIndex)[] Parts { get; init; } = [];

    /// <summary>How many indices to draw to show every part of at least a size.</summary>
    public int IndexCountDownTo(float size)
    {
        // The largest part always stays, so that a small thing far away does not vanish.
        for (var part = 1; part < Parts.Length; part++)
        {
            if (Parts[part].Size < size)
                return Parts[part].FirstIndex;
        }
        return Triangles.Length;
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
            Parts = Parts,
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
