/*
 * Paints its texture, or the part that Uv selects, across the rectangle.
 */
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

/// <summary>A texture stretched over a rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public Rect Uv { get; set; } = new(0, 0, 1, 1);

    public override void Paint(UiPainter painter, Color color)
    {
        // Magnification is width over texels shown: 200 units across half of a 100-texel texture
        // give 4.
        if (Texture is not null)
            painter.DrawRect(Texture, Rect.Size.X / (Texture.Width * Uv.Width), Rect.Area, Uv, color);
    }
}
