using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

/// <summary>A vertex made of floats only, described by how many each attribute has.</summary>
public sealed class VertexLayout(params int[] attributeSizes)
{
    private readonly uint _stride = (uint)attributeSizes.Sum() * sizeof(float);

    /// <summary>Points consecutive attributes of the bound vertex array at the bound array buffer.</summary>
    public void Apply(GL gl, uint firstLocation = 0, int firstElement = 0, bool perInstance = false)
    {
        var (location, offset) = (firstLocation, firstElement * (nint)_stride);
        foreach (var size in attributeSizes)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, size, VertexAttribPointerType.Float, false, _stride, offset);
            gl.VertexAttribDivisor(location++, perInstance ? 1u : 0);
            offset += size * sizeof(float);
        }
    }
}
