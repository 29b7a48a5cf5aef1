using System.Runtime.InteropServices;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics;

/// <summary>Lays the see-through quads out in drawing order, so that neighbours with one texture take one draw call.</summary>
internal sealed class QuadBatcher
{
    private readonly List<BlendedDraw> _draws = [];
    private readonly List<QuadVertex> _vertices = [];

    public ReadOnlySpan<BlendedDraw> Draws => CollectionsMarshal.AsSpan(_draws);
    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public void Build(DrawList list)
    {
        _draws.Clear();
        _vertices.Clear();
        foreach (var draw in list.Blended)
        {
            if (draw.Texture is null)
                _draws.Add(draw);
            else
                AddQuads(draw, list.QuadVertices.Slice(draw.Start, draw.Count));
        }
    }

    private void AddQuads(BlendedDraw draw, ReadOnlySpan<QuadVertex> corners)
    {
        if (_draws is [.., var last] && last.Texture == draw.Texture)
            _draws[^1] = last with { Count = last.Count + draw.Count };
        else
            _draws.Add(draw with { Start = _vertices.Count });
        _vertices.AddRange(corners);
    }
}
