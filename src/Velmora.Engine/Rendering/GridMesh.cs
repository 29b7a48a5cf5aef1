namespace Velmora.Engine.Rendering;

public static class GridMesh
{
    /// <summary>
    /// Refills a mesh with a grid of cells whose texture coordinates run from 0 to 1. It faces up when columns run
    /// along X and rows along Z. <paramref name="vertexAt"/> is asked for each column and row, a row at a time.
    /// </summary>
    public static Mesh FillGrid(this Mesh mesh, int columns, int rows, Func<int, int, Vector3> vertexAt)
    {
        var stride = columns + 1;
        var points = Enumerable
            .Range(0, stride * (rows + 1))
            .Select(i => (Column: i % stride, Row: i / stride))
            .ToList();
        var cellOrigins = Enumerable.Range(0, stride * rows).Where(i => i % stride < columns);

        mesh.Clear();
        mesh.Vertices = [.. points.Select(point => vertexAt(point.Column, point.Row))];
        mesh.Uvs = [.. points.Select(point => new Vector2((float)point.Column / columns, (float)point.Row / rows))];
        mesh.Triangles =
        [
            .. cellOrigins.SelectMany(a => new[] { a, a + stride, a + stride + 1, a, a + stride + 1, a + 1 }),
        ];
        mesh.RecalculateNormals();
        return mesh;
    }
}
