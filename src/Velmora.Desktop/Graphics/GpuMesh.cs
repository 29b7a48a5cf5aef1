using System.Buffers;
using Silk.NET.OpenGL;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics;

/// <summary>A mesh on the device, uploaded again whenever it has changed.</summary>
internal sealed class GpuMesh(GL gl, Mesh mesh, bool isFaceted)
{
    private static readonly VertexLayout s_layout = new(3, 3, 4, 3, 2);

    private readonly uint _array = gl.GenVertexArray();
    private readonly uint _vertices = gl.GenBuffer();
    private readonly uint _indices = gl.GenBuffer();
    private int _version = -1;

    public void Bind()
    {
        gl.BindVertexArray(_array);
        if (_version != mesh.Version)
            Upload();
    }

    public void Free()
    {
        gl.DeleteVertexArray(_array);
        gl.DeleteBuffer(_vertices);
        gl.DeleteBuffer(_indices);
    }

    private void Upload()
    {
        _version = mesh.Version;
        var triangles = mesh.Triangles;
        var count = isFaceted ? triangles.Length : mesh.Vertices.Length;
        var vertices = ArrayPool<Vertex>.Shared.Rent(count);
        var indices = ArrayPool<int>.Shared.Rent(triangles.Length);
        for (var i = 0; i < count; i++)
            vertices[i] = isFaceted ? VertexAt(triangles[i]) with { Normal = mesh.FaceNormal(i - i % 3) } : VertexAt(i);
        for (var i = 0; i < triangles.Length; i++)
            indices[i] = isFaceted ? i : triangles[i];

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, vertices.AsSpan(0, count), BufferUsageARB.StaticDraw);
        s_layout.Apply(gl);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BufferData<int>(
            BufferTargetARB.ElementArrayBuffer,
            indices.AsSpan(0, triangles.Length),
            BufferUsageARB.StaticDraw
        );
        ArrayPool<Vertex>.Shared.Return(vertices);
        ArrayPool<int>.Shared.Return(indices);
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
