namespace Velmora.Engine.Rendering.Modelling;

internal static class MeshBaker
{
    /// <summary>Parts whose sizes lie within this factor are dropped together as the mesh gets smaller on screen.</summary>
    private const float SizeStep = 1.4f;

    /// <summary>
    /// The axes of the runs of faces, towards the sides, edges and corners of a cube. Each face goes in the run of the
    /// axis nearest its normal, which leaves none more than 28 degrees off.
    /// </summary>
    private static readonly Vector3[] s_facingAxes =
    [
        .. from x in new[] { -1, 0, 1 }
        from y in new[] { -1, 0, 1 }
        from z in new[] { -1, 0, 1 }
        where (x, y, z) != (0, 0, 0)
        select Vector3.Normalize(new Vector3(x, y, z)),
    ];

    public static Mesh Bake(string name, IEnumerable<Face> faces, Mesh? coarse, float coarseLoss = 0, Mesh? far = null)
    {
        var bySize = faces.SelectMany(face => face.Flattened()).OrderByDescending(face => face.PartSize).ToList();
        var (partSizes, partOf) = SplitIntoParts(bySize);
        var runs = bySize
            .Select((face, i) => (Face: face, Part: partOf[i], Facing: NearestAxis(face.Normal)))
            .GroupBy(face => face.Facing)
            .OrderBy(run => run.Key);

        List<Vector3> vertices = [],
            normals = [];
        List<Color> colors = [];
        List<Finish> finishes = [];
        List<int> triangles = [];
        List<Facing> facings = [];
        foreach (var run in runs)
        {
            var partStarts = new int[partSizes.Length + 1];
            var nextPart = 0;
            foreach (var (face, part, _) in run.OrderBy(face => face.Part))
            {
                for (; nextPart <= part; nextPart++)
                    partStarts[nextPart] = triangles.Count;
                AddFace(face);
            }
            partStarts.AsSpan(nextPart).Fill(triangles.Count);
            var axis = s_facingAxes[run.Key];
            facings.Add(new Facing(axis, run.Max(face => AngleBetween(face.Face.Normal, axis)), partStarts));
        }

        return new Mesh(name)
        {
            Vertices = [.. vertices],
            Normals = [.. normals],
            Colors = [.. colors],
            Finishes = [.. finishes],
            Triangles = [.. triangles],
            Facings = [.. facings],
            PartSizes = partSizes,
            Coarse = coarse,
            CoarseLoss = coarseLoss,
            Far = far,
        };

        void AddFace(Face face)
        {
            var (first, normal, swatch) = (vertices.Count, face.Normal, face.Swatch ?? Color.White);
            for (var i = 0; i < face.Corners.Length; i++)
            {
                vertices.Add(face.Corners[i]);
                normals.Add(normal);
                colors.Add(swatch.Shade(face.Shades?[i] ?? 1).Color);
                finishes.Add(swatch.Finish);
                if (i >= 2)
                    triangles.AddRange(first, first + i - 1, first + i);
            }
        }
    }

    /// <param name="bySize">From the largest part to the smallest.</param>
    private static (float[] Sizes, int[] PartOf) SplitIntoParts(List<Face> bySize)
    {
        List<float> sizes = [];
        var partOf = new int[bySize.Count];
        for (var i = 0; i < bySize.Count; i++)
        {
            if (sizes.Count == 0 || bySize[i].PartSize * SizeStep < sizes[^1])
                sizes.Add(bySize[i].PartSize);
            partOf[i] = sizes.Count - 1;
        }
        return ([.. sizes], partOf);
    }

    private static int NearestAxis(Vector3 normal)
    {
        var nearest = 0;
        for (var i = 1; i < s_facingAxes.Length; i++)
        {
            if (Vector3.Dot(normal, s_facingAxes[i]) > Vector3.Dot(normal, s_facingAxes[nearest]))
                nearest = i;
        }
        return nearest;
    }

    /// <summary>In radians; a face without a normal shows from no side, and so widens no run.</summary>
    private static float AngleBetween(Vector3 normal, Vector3 axis) =>
        normal == Vector3.Zero ? 0 : MathF.Acos(float.Clamp(Vector3.Dot(normal, axis), -1, 1));
}
