namespace Velmora.Engine.Rendering.Modelling;

internal static class MeshBaker
{
    /// <summary>Parts whose sizes lie within this factor are dropped together as the mesh gets smaller on screen.</summary>
    private const float SizeStep = 1.4f;

    public static Mesh Bake(string name, IEnumerable<Face> faces)
    {
        List<Vector3> vertices = [],
            normals = [];
        List<Color> colors = [];
        List<Finish> finishes = [];
        List<int> triangles = [];
        List<(float Size, int FirstIndex)> parts = [];

        foreach (var face in faces.SelectMany(face => face.Flattened()).OrderByDescending(face => face.PartSize))
        {
            if (parts.Count == 0 || face.PartSize * SizeStep < parts[^1].Size)
                parts.Add((face.PartSize, triangles.Count));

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

        return new Mesh(name)
        {
            Vertices = [.. vertices],
            Normals = [.. normals],
            Colors = [.. colors],
            Finishes = [.. finishes],
            Triangles = [.. triangles],
            Parts = [.. parts],
        };
    }
}
