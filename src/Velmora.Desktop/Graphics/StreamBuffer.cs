/*
 * Streams quads to the device and draws ranges of them as indexed triangles. Upload writes the
 * vertices and points the array's attributes at where they landed, so indices count from the start
 * of the latest upload. The index pattern never depends on the vertices, so it is rebuilt only
 * when an upload holds more quads than any before could use.
 */
using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

/// <summary>Quads that change every frame, each given as four vertices in order round its edge.</summary>
internal sealed class StreamBuffer<TVertex>
    where TVertex : unmanaged
{
    private static readonly uint[] s_quadCorners = [0, 1, 2, 0, 2, 3];

    private readonly GL _gl;
    private readonly VertexLayout _layout;
    private readonly uint _array;
    private readonly MappedBuffer<TVertex> _vertices;
    private int _quadCapacity;

    public StreamBuffer(GL gl, FrameSlices slices, VertexLayout layout)
    {
        (_gl, _layout, _array, _vertices) = (gl, layout, gl.GenVertexArray(), new MappedBuffer<TVertex>(gl, slices));
        gl.BindVertexArray(_array);
        // The vertex array remembers this binding, so binding the array is enough to reach its
        // indices.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
    }

    /// <summary>Replaces what the quads drawn from now on are made of.</summary>
    public void Upload(ReadOnlySpan<TVertex> vertices)
    {
        _gl.BindVertexArray(_array);
        _layout.Apply(_gl, firstElement: _vertices.Write(vertices));
        // Growing to twice the need spares later rebuilds: 400 vertices are 100 quads, and make
        // room for 200.
        if (vertices.Length / 4 > _quadCapacity)
            GrowIndices(vertices.Length / 2);
    }

    /// <summary>Draws a range of what was last uploaded.</summary>
    public unsafe void DrawQuads(int firstVertex, int vertexCount)
    {
        _gl.BindVertexArray(_array);
        // A byte offset into the indices: vertex 8 starts quad 2, so 2 * 6 * 4 = 48.
        var offset = (void*)(firstVertex / 4 * 6 * sizeof(uint));
        _gl.DrawElements(PrimitiveType.Triangles, (uint)vertexCount / 4 * 6, DrawElementsType.UnsignedInt, offset);
        Submitted.Count(vertexCount / 4 * 2);
    }

    private void GrowIndices(int quadCount)
    {
        _quadCapacity = quadCount;
        var indices = new uint[quadCount * 6];
        // Index 7 belongs to quad 1, corner 1, and so becomes 1 * 4 + 1 = 5.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (uint)i / 6 * 4 + s_quadCorners[i % 6];
        _gl.BindVertexArray(_array);
        _gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }
}
