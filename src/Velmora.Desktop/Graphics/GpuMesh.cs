using System.Buffers;
using Silk.NET.OpenGL;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics;

/// <summary>How a mesh's vertices are laid out on the device.</summary>
internal enum MeshForm
{
    /// <summary>As the mesh gives them, with its own normals.</summary>
    Smooth,

    /// <summary>Lit flat: each triangle in three vertices of its own, with the normal of its face.</summary>
    Faceted,

    /// <summary>Positions alone, each place once, for passes that draw only depth or a flat colour.</summary>
    Silhouette,
}

/// <summary>
/// A mesh on the device, uploaded again whenever it has changed. Each choice of its parts and facings that is drawn
/// gets indices of its own, so that it takes one draw call.
/// </summary>
internal sealed class GpuMesh(GL gl, GlNames names, Mesh mesh, MeshForm form)
{
    private const int MostSelections = 64;
    private static readonly VertexLayout s_layout = new(3, 3, 4, 3, 2);
    private static readonly VertexLayout s_positionLayout = new(3);

    private readonly uint _array = names.VertexArray();
    private readonly uint _vertices = names.Buffer();
    private readonly uint _indices = names.Buffer();
    private readonly Dictionary<(int Parts, int Facings), (uint Buffer, int Count)> _selections = [];
    private int[] _allIndices = [];
    private int _version = -1;

    /// <returns>The number of indices to draw, from the first.</returns>
    public int Bind(int parts, int facings)
    {
        gl.BindVertexArray(_array);
        if (_version != mesh.Version)
            Upload();

        if (!_selections.TryGetValue((parts, facings), out var selection))
        {
            // Wheels turn through many facings: past a limit, the choices are made again as they are needed.
            if (_selections.Count == MostSelections)
                ForgetSelections();
            _selections[(parts, facings)] = selection = Select([.. mesh.IndexRanges(parts, facings)]);
        }
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, selection.Buffer);
        return selection.Count;
    }

    public void Free()
    {
        ForgetSelections();
        gl.DeleteVertexArray(_array);
        gl.DeleteBuffer(_vertices);
        gl.DeleteBuffer(_indices);
    }

    private void Upload()
    {
        _version = mesh.Version;
        ForgetSelections();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        if (form == MeshForm.Silhouette)
            UploadPositions();
        else
            UploadVertices(isFaceted: form == MeshForm.Faceted);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.Replace<int>(BufferTargetARB.ElementArrayBuffer, _allIndices, BufferUsageARB.StaticDraw);
    }

    private void UploadPositions()
    {
        (var positions, _allIndices) = VertexSharing.Welded(mesh);
        gl.Replace<Vector3>(BufferTargetARB.ArrayBuffer, positions, BufferUsageARB.StaticDraw);
        s_positionLayout.Apply(gl);
    }

    private void UploadVertices(bool isFaceted)
    {
        var triangles = mesh.Triangles;
        var count = isFaceted ? triangles.Length : mesh.Vertices.Length;
        var vertices = ArrayPool<Vertex>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
            vertices[i] = isFaceted ? VertexAt(triangles[i]) with { Normal = mesh.FaceNormal(i - i % 3) } : VertexAt(i);
        _allIndices = isFaceted ? [.. Enumerable.Range(0, triangles.Length)] : triangles;
        gl.Replace<Vertex>(BufferTargetARB.ArrayBuffer, vertices.AsSpan(0, count), BufferUsageARB.StaticDraw);
        s_layout.Apply(gl);
        ArrayPool<Vertex>.Shared.Return(vertices);
    }

    /// <summary>A run from the first index needs no indices of its own.</summary>
    private (uint Buffer, int Count) Select((int First, int Count)[] ranges)
    {
        if (ranges is [(0, var whole)])
            return (_indices, whole);

        var indices = new int[ranges.Sum(range => range.Count)];
        var filled = 0;
        foreach (var (first, count) in ranges)
        {
            _allIndices.AsSpan(first, count).CopyTo(indices.AsSpan(filled));
            filled += count;
        }
        var buffer = names.Buffer();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffer);
        gl.Replace<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        return (buffer, indices.Length);
    }

    private void ForgetSelections()
    {
        foreach (var (buffer, _) in _selections.Values)
        {
            if (buffer != _indices)
                gl.DeleteBuffer(buffer);
        }
        _selections.Clear();
    }

    private Vertex VertexAt(int i) =>
        new(
            mesh.Vertices[i],
            i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.Up,
            i < mesh.Colors.Length ? mesh.Colors[i] : Color.White,
            i < mesh.Finishes.Length ? mesh.Finishes[i] : default,
            i < mesh.Uvs.Length ? mesh.Uvs[i] : default
        );

    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color, Finish Finish, Vector2 Uv);
}
