using Velmora.Engine.Rendering;
using Velmora.Engine.Text;

namespace Velmora.Engine.Ui;

/// <param name="Uv">In 0..1 from the texture's bottom left.</param>
public readonly record struct UiCorner(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>A glyph as it is to be drawn.</summary>
/// <param name="Size">The em, in the graphic's units.</param>
/// <param name="Growth">How far the shape is grown on every side, in ems.</param>
public readonly record struct GlyphShape(Glyph Glyph, float Size, float Growth, bool Italic);

/// <summary>What graphics draw with, in their own local space. A renderer supplies it.</summary>
public abstract class UiPainter
{
    /// <param name="texture">Null for a plain fill.</param>
    /// <param name="magnification">Local units per nominal pixel of the texture: how finely to rasterise it.</param>
    /// <param name="corners">Four, in order around the quad.</param>
    public abstract void DrawQuad(Texture? texture, float magnification, ReadOnlySpan<UiCorner> corners);

    /// <param name="origin">The pen's position on the baseline.</param>
    public abstract void DrawGlyph(in GlyphShape shape, Vector2 origin, Color top, Color bottom);

    public void Fill(Rect area, Color color) => DrawRect(null, 1, area, default, color);

    public void DrawSprite(Sprite sprite, Rect area, Color color)
    {
        var magnification = float.Max(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);
        DrawRect(sprite.Texture, magnification, area, sprite.Uv, color);
    }

    public void DrawRect(Texture? texture, float magnification, Rect area, Rect uv, Color color)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        DrawQuad(
            texture,
            magnification,
            [
                new(area.Min, uv.Min, color),
                new(new(area.Min.X, area.Max.Y), new(uv.Min.X, uv.Max.Y), color),
                new(area.Max, uv.Max, color),
                new(new(area.Max.X, area.Min.Y), new(uv.Max.X, uv.Min.Y), color),
            ]
        );
    }
}
