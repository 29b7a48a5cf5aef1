using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics.Ui;

/// <summary>How the retained UI's render targets are drawn into and composited, as the renderer does it.</summary>
internal interface IUiDrawer
{
    /// <summary>Draws the batcher into a target: all of it, or only in the regions given.</summary>
    void Draw(UiBatcher batcher, Viewport target, ReadOnlySpan<UiDrawRegion> regions);

    /// <summary>Draws the batcher into a target of floats as its blends round, in <c>Ui.glsl</c>'s ROUNDING.</summary>
    void DrawRounding(UiBatcher batcher, Viewport target);

    /// <summary>Composites boxes of a texture of the target's size over it, pixel for pixel.</summary>
    /// <param name="texture">Its colours multiplied by their opacity.</param>
    /// <param name="isOpaque">Whether the boxes replace what lies under them rather than blend over it.</param>
    void Composite(uint texture, Viewport target, ReadOnlySpan<PixelBox> boxes, bool isOpaque);
}
