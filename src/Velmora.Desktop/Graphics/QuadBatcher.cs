using System.Runtime.InteropServices;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics;

/// <summary>
/// Lays the see-through quads out in drawing order, so that neighbours with one texture take one draw call. A quad
/// tinted clear at all four corners, as a particle that fades in or out, is left out: blended over what lies behind it,
/// it would leave every pixel as it was, but a software rasteriser would still set it up and shade it.
/// </summary>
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
        var start = _vertices.Count;
        for (var quad = 0; quad + 4 <= corners.Length; quad += 4)
        {
            var quadCorners = corners.Slice(quad, 4);
            if (!IsClear(quadCorners))
                _vertices.AddRange(quadCorners);
        }

        var count = _vertices.Count - start;
        if (count == 0)
            return;
        if (_draws is [.., var last] && last.Texture == draw.Texture)
            _draws[^1] = last with { Count = last.Count + count };
        else
            _draws.Add(draw with { Start = start, Count = count });
    }

    /// <summary>
    /// Whether a quad adds nothing to any pixel: its tints, and so all that lies between them, are zero, and the
    /// picture's colour times zero, blended as premultiplied, leaves what lies behind it as it was.
    /// </summary>
    private static bool IsClear(ReadOnlySpan<QuadVertex> corners)
    {
        foreach (ref readonly var corner in corners)
        {
            if (corner.Color != Vector4.Zero)
                return false;
        }
        return true;
    }
}
