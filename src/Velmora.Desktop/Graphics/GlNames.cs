using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

/// <summary>
/// Names for buffers and vertex arrays, made many at a time. A driver that takes commands on a thread of its own must
/// catch up with all that was sent before it can make a name, which stalls the frame; deleting one costs it no wait.
/// </summary>
internal sealed class GlNames(GL gl)
{
    private const int MadeAtOnce = 64;

    private readonly Stack<uint> _buffers = [];
    private readonly Stack<uint> _vertexArrays = [];

    public uint Buffer()
    {
        if (_buffers.Count == 0)
        {
            Span<uint> made = stackalloc uint[MadeAtOnce];
            gl.GenBuffers(made);
            Keep(_buffers, made);
        }
        return _buffers.Pop();
    }

    public uint VertexArray()
    {
        if (_vertexArrays.Count == 0)
        {
            Span<uint> made = stackalloc uint[MadeAtOnce];
            gl.GenVertexArrays(made);
            Keep(_vertexArrays, made);
        }
        return _vertexArrays.Pop();
    }

    private static void Keep(Stack<uint> names, ReadOnlySpan<uint> made)
    {
        foreach (var name in made)
            names.Push(name);
    }
}
