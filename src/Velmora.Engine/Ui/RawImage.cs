/*
 * Draws the whole texture across the rectangle, or nothing without one; magnification comes from
 * width alone, whatever the height.
 */
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

/// <summary>A texture stretched over a rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public override void Paint(UiPainter painter, Color color)
    {
        if (Texture is not null)
            painter.DrawRect(Texture, Rect.Size.X / Texture.Width, Rect.Area, new Rect(0, 0, 1, 1), color);
    }
}
