namespace Velmora.Engine.Rendering;

/// <summary>
/// A wide mesh cut into square tiles across its own X and Z, so that a view need only be sent the tiles it sees. Each
/// triangle goes whole into the tile that holds its middle.
/// </summary>
public static class MeshTiles
{
    /// <param name="size">Metres along each side of a tile.</param>
    /// <returns>The tiles that hold any triangle, each a mesh of its own, with the mesh's name.</returns>
    public static Mesh[] Cut(Mesh mesh, float size)
    {
        var (vertices, triangles) = (mesh.Vertices, mesh.Triangles);
        var byTile = new Dictionary<(int X, int Z), List<int>>();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var middle = (vertices[triangles[i]] + vertices[triangles[i + 1]] + vertices[triangles[i + 2]]) / 3;
            var key = ((int)MathF.Floor(middle.X / size), (int)MathF.Floor(middle.Z / size));
            if (!byTile.TryGetValue(key, out var firsts))
                byTile[key] = firsts = [];
            firsts.Add(i);
        }
        return [.. byTile.OrderBy(tile => tile.Key).Select(tile => Tile(mesh, tile.Value))];
    }

    private static Mesh Tile(Mesh mesh, List<int> firstIndices)
    {
        var newIndexOf = new Dictionary<int, int>();
        var triangles = new int[firstIndices.Count * 3];
        for (var t = 0; t < firstIndices.Count; t++)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var old = mesh.Triangles[firstIndices[t] + corner];
                if (!newIndexOf.TryGetValue(old, out var index))
                    newIndexOf[old] = index = newIndexOf.Count;
                triangles[t * 3 + corner] = index;
            }
        }
        var olds = newIndexOf.Keys.ToArray();
        return new Mesh(mesh.Name)
        {
            Vertices = Pick(mesh.Vertices),
            Triangles = triangles,
            Normals = Pick(mesh.Normals),
            Uvs = Pick(mesh.Uvs),
            Colors = Pick(mesh.Colors),
            Finishes = Pick(mesh.Finishes),
        };

        T[] Pick<T>(T[] all) => all.Length == mesh.Vertices.Length ? Array.ConvertAll(olds, old => all[old]) : [];
    }
}
