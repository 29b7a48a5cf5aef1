/*
 * Stands in for a real painter and stores what UI components draw, so that tests can compare it.
 * Texture, magnification and a glyph's bottom colour are not kept.
 */
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Ui;

internal sealed class RecordingPainter : UiPainter
{
    /// <summary>The box around each quad, in whole units.</summary>
    public List<Rect> Quads { get; } = [];
    /// <summary>
    /// One entry for each glyph in the order drawn, with its top colour; the same index in
    /// GlyphOrigins gives its position.
    /// </summary>
    public List<(float Size, Color Color)> Glyphs { get; } = [];

    /// <summary>Where each glyph's pen stood.</summary>
    public List<Vector2> GlyphOrigins { get; } = [];

    /// <summary>
    /// Emptying the lists keeps their capacity, which the test for idle allocations relies on.
    /// </summary>
    public void Clear()
    {
        Quads.Clear();
        Glyphs.Clear();
        GlyphOrigins.Clear();
    }

    public override void DrawQuad(Texture? texture, float magnification, ReadOnlySpan<UiCorner> corners)
    {
        // Starts from the first corner, so a quad needs at least one. Rounding then absorbs small
        // float errors and lets tests compare rectangles exactly.
        var (min, max) = (corners[0].Position, corners[0].Position);
        foreach (var corner in corners)
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        Quads.Add(Rect.FromMinMax(Vector2.Round(min), Vector2.Round(max)));
    }

    public override void DrawGlyph(in GlyphShape shape, Vector2 origin, Color top, Color bottom)
    {
        Glyphs.Add((shape.Size, top));
        GlyphOrigins.Add(origin);
    }
}
