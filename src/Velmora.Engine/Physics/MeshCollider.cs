/*
 * Turns a triangle mesh into world-space pieces for the base collider's overlap and sweep tests.
 * SetShape only stores the buffers and marks the shape stale; the next read of the extent runs
 * Place, which rebuilds the triangles and their run boxes. FindPieces searches those lists as they
 * stand, so the extent must be read first, as PiecesIn does.
 */
using System.Runtime.InteropServices;

namespace Velmora.Engine.Physics;

/// <summary>A surface of triangles, for ground and scenery. It may be reshaped every frame.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Meshes list neighbouring triangles together, so boxing them in runs is index enough.</summary>
    private const int TrianglesPerRun = 32;

    private readonly List<Convex> _triangles = [];
    private readonly List<Extent> _runs = [];
    private readonly List<Convex> _found = [];

    [Cloned]
    private ReadOnlyMemory<Vector3> _vertices;

    [Cloned]
    private ReadOnlyMemory<int> _indices;

    /// <summary>Takes local vertices and three indices for each triangle. Call it again after changing them.</summary>
    public void SetShape(ReadOnlyMemory<Vector3> vertices, ReadOnlyMemory<int> triangles)
    {
        // Holds the caller's memory without copying it, and Place reads it later.
        _vertices = vertices;
        _indices = triangles;
        Invalidate();
    }

    private protected override Extent Place()
    {
        var toWorld = Transform.LocalToWorld;
        var indices = _indices.Span;
        // With no triangles the extent is a point at the object's position; otherwise the first
        // triangle replaces it.
        var whole = new Extent(toWorld.Translation, toWorld.Translation);
        _triangles.Clear();
        _runs.Clear();
        // One or two leftover indices are ignored.
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            if (_triangles.Count % TrianglesPerRun == 0)
                _runs.Add(Extent.Empty);

            var triangle = Convex.Triangle(Corner(indices[i]), Corner(indices[i + 1]), Corner(indices[i + 2]));
            _triangles.Add(triangle);
            _runs[^1] = _runs[^1].Including(triangle.Extent);
            whole = i == 0 ? _runs[0] : whole.Including(_runs[^1]);
        }
        return whole;

        Vector3 Corner(int index) => Vector3.Transform(_vertices.Span[index], toWorld);
    }

    private protected override ReadOnlySpan<Convex> FindPieces(in Extent region)
    {
        _found.Clear();
        for (var run = 0; run < _runs.Count; run++)
        {
            if (!_runs[run].Touches(region))
                continue;

            // The last run may be short: with 70 triangles, run 2 covers 64 to 69.
            var end = int.Min(_triangles.Count, (run + 1) * TrianglesPerRun);
            for (var i = run * TrianglesPerRun; i < end; i++)
            {
                if (_triangles[i].Extent.Touches(region))
                    _found.Add(_triangles[i]);
            }
        }
        // The span views the list's own storage, so the next call overwrites it.
        return CollectionsMarshal.AsSpan(_found);
    }
}
