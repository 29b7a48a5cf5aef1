/*
 * Turns theme colours into Skia paints and draws rounded boxes and SVG shapes with them on a
 * canvas. The fills and strokes convert their colours through ToSkia, and both outlines share one
 * stroke paint setup. Each call creates its own shaders and paints and disposes of them before it
 * returns, so no state is kept between calls.
 */
using SkiaSharp;

namespace Velmora.Content.Kit;

/// <summary>Shorthands for drawing sprites in code.</summary>
public static class Brushes
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    /// <summary>A darker tone that leans to the theme's ink, which is livelier than one that leans to black.</summary>
    public static Color Shaded(this Color color, float amount) =>
        Color.Lerp(color, color * color * Color.Lerp(Color.White, Theme.Ink, amount), float.Min(1, amount * 2.2f));

    extension(SKCanvas canvas)
    {
        public void FillRounded(SKRect area, float radius, Color color) =>
            canvas.FillRounded(area, radius, color, color);

        // The gradient runs in the canvas's coordinates from the area's top edge to its bottom
        // one, so it follows the area wherever that lies.
        public void FillRounded(SKRect area, float radius, Color top, Color bottom)
        {
            using var shader = SKShader.CreateLinearGradient(
                new(0, area.Top),
                new(0, area.Bottom),
                [top.ToSkia(), bottom.ToSkia()],
                SKShaderTileMode.Clamp
            );
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawRoundRect(area, radius, radius, paint);
        }

        // The stroke is centred on the area's edge, so half of it falls outside: a width of 6
        // reaches 3 beyond the area.
        public void StrokeRounded(SKRect area, float radius, float width, Color color)
        {
            using var paint = Stroke(color, width);
            canvas.DrawRoundRect(area, radius, radius, paint);
        }

        /// <summary>Fills SVG path data, over an ink outline of the given width.</summary>
        public void FillPath(string pathData, Color color, float outline = 0)
        {
            using var path = SKPath.ParseSvgPathData(pathData);
            // Twice the width, because the fill drawn afterwards covers the inner half: an outline
            // of 4 is stroked 8 wide and shows 4.
            using var edge = Stroke(Theme.Ink, 2 * outline);
            using var fill = new SKPaint { Color = color.ToSkia(), IsAntialias = true };
            // Skia draws a stroke of width 0 as a hairline, so no outline means skipping the
            // stroke.
            if (outline > 0)
                canvas.DrawPath(path, edge);
            canvas.DrawPath(path, fill);
        }

        /// <summary>Fills a shape with white whose alpha runs through these values from the centre outwards.</summary>
        internal void FillFading(SKPath shape, float radius, params float[] alphas)
        {
            // The centre is at (radius, radius), so the shape must lie in a square of twice the
            // radius from the origin. The alphas are spaced evenly: 1, 0.5, 0 fall at the centre,
            // halfway and the rim.
            using var shader = SKShader.CreateRadialGradient(
                new(radius, radius),
                radius,
                Array.ConvertAll(alphas, alpha => Color.White.WithAlpha(alpha).ToSkia()),
                SKShaderTileMode.Clamp
            );
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawPath(shape, paint);
        }
    }

    private static SKPaint Stroke(Color color, float width) =>
        new()
        {
            Color = color.ToSkia(),
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
        };
}
