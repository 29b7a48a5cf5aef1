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

    private delegate void Make(Span<uint> names);

    private readonly Make _makeBuffers = gl.GenBuffers;
    private readonly Make _makeVertexArrays = gl.GenVertexArrays;

    public uint Buffer() => Take(_buffers, _makeBuffers);

    public uint VertexArray() => Take(_vertexArrays, _makeVertexArrays);

    private static uint Take(Stack<uint> names, Make make)
    {
        if (names.Count == 0)
        {
            Span<uint> made = stackalloc uint[MadeAtOnce];
            make(made);
            Keep(names, made);
        }
        return names.Pop();
    }

    private static void Keep(Stack<uint> names, ReadOnlySpan<uint> made)
    {
        foreach (var name in made)
            names.Push(name);
    }
}
