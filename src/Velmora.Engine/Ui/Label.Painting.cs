/*
 * Draws the label's characters once for each pass that the effect calls for: shadow, then outline,
 * then face. Each pass walks the same lines with the same pen, so the copies of a character
 * coincide except where a pass moves or thickens them. Inline pictures are drawn in the face pass
 * alone.
 */
using Velmora.Engine.Text;

namespace Velmora.Engine.Ui;

public sealed partial class Label
{
    /// <summary>What the bold style adds to each side of a stroke, in ems.</summary>
    private const float BoldGrowth = 0.015f;

    private enum Pass
    {
        Shadow,
        Outline,
        Face,
    }

    public override void Paint(UiPainter painter, Color color)
    {
        // Whole passes, so that one character's outline never covers its neighbour's face.
        if (Effect is { ShadowDrop: > 0 })
            PaintPass(painter, Pass.Shadow, color);
        if (Effect is { OutlineWidth: > 0 })
            PaintPass(painter, Pass.Outline, color);
        PaintPass(painter, Pass.Face, color);
    }

    private void PaintPass(UiPainter painter, Pass pass, Color color)
    {
        // Reading this runs the fitting if the rectangle has changed, so it must come before
        // _breaker and _fittedFontSize are used directly.
        var area = TextArea;
        var top = area.Max.Y;
        foreach (var line in _breaker.Lines)
        {
            var height = line.Height * _fittedFontSize;
            // Dividing by LineHeight turns the line's height back into an em. At a CapHeight of
            // 0.7, an em of 40 puts the baseline 14 below the line's middle, which centres the
            // capitals.
            var baseline = top - height / 2 - height / LineBreaker.LineHeight * Font.Face.CapHeight / 2;
            var pen = new Vector2(area.X + (area.Width - line.Width * _fittedFontSize) * Alignment.Share, baseline);
            // The index counts through the whole text, not the line, so a limit of 10 may stop
            // inside the second line and leave later ones empty.
            for (var i = line.Start; i < line.End && i < MaxVisibleCharacters; i++)
            {
                var symbol = Symbols[i];
                if (symbol.Sprite is null && !symbol.IsSpace)
                    PaintGlyph(painter, symbol, pen, pass, color);
                else if (pass == Pass.Face)
                    PaintPicture(painter, symbol, pen, color.A);
                pen.X += symbol.Advance * _fittedFontSize;
            }
            top -= height;
        }
    }

    private void PaintGlyph(UiPainter painter, in TextSymbol symbol, Vector2 pen, Pass pass, Color color)
    {
        var growth = symbol.Glyph.Face.Thickening + ((symbol.Style & FontStyles.Bold) != 0 ? BoldGrowth : 0);
        var italic = (symbol.Style & FontStyles.Italic) != 0;
        var shape = new GlyphShape(symbol.Glyph, symbol.Scale * _fittedFontSize, growth, italic);
        if (symbol.Color is { } tagged)
            color = tagged.WithAlpha(tagged.A * color.A);

        if (pass == Pass.Face || Effect is null)
        {
            painter.DrawGlyph(
                shape,
                pen,
                color * (Gradient?.Top ?? Color.White),
                color * (Gradient?.Bottom ?? Color.White)
            );
            return;
        }

        if (pass == Pass.Shadow)
            pen.Y -= Effect.ShadowDrop * shape.Size;
        // Fades faster than the face, through which it would otherwise show as a dark blot.
        var ink = Effect.Color.WithAlpha(Effect.Color.A * color.A * color.A);
        // The shadow grows by the outline's width as well, and so keeps the shape of the outlined
        // character.
        painter.DrawGlyph(shape with { Growth = growth + Effect.OutlineWidth }, pen, ink, ink);
    }

    private void PaintPicture(UiPainter painter, in TextSymbol symbol, Vector2 pen, float alpha)
    {
        // Spaces come here too in the face pass and leave at once, having no sprite.
        if (symbol.Sprite is not { } sprite)
            return;
        var em = symbol.Scale * _fittedFontSize;
        var size = sprite.Size * (TextSymbol.SpriteSize * em / sprite.Size.Y);
        var center = pen + new Vector2(symbol.Advance * _fittedFontSize, Font.Face.CapHeight * em) / 2;
        painter.DrawSprite(sprite, new Rect(center - size / 2, size), Color.White.WithAlpha(alpha));
    }
}
