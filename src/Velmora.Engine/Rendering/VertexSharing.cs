namespace Velmora.Engine.Rendering;

/// <summary>
/// How a mesh's triangles can share their corners. A software rasteriser runs the vertex shader once for each vertex
/// that a draw fetches, so every corner that is shared rather than repeated saves it that work.
/// </summary>
public static class VertexSharing
{
    /// <summary>
    /// Each place that the vertices take, once, and the mesh's triangles over those places: all that a pass needs
    /// that draws only depth or a flat colour.
    /// </summary>
    public static (Vector3[] Positions, int[] Triangles) Welded(Mesh mesh)
    {
        var places = new Dictionary<Vector3, int>();
        var ofVertex = new int[mesh.Vertices.Length];
        for (var i = 0; i < ofVertex.Length; i++)
        {
            if (!places.TryGetValue(mesh.Vertices[i], out ofVertex[i]))
                places[mesh.Vertices[i]] = ofVertex[i] = places.Count;
        }

        var positions = new Vector3[places.Count];
        foreach (var (position, place) in places)
            positions[place] = position;
        return (positions, [.. mesh.Triangles.Select(vertex => ofVertex[vertex])]);
    }
}
