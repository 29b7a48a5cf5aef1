/*
 * Fills four SVG outlines in turn on a transparent 128-pixel square, so the tile must come first.
 */
using SkiaSharp;

namespace Velmora.Desktop.Host;

/// <summary>A teal V, with an amber road marking running into it, on a dark tile.</summary>
internal static class WindowIcon
{
    public static SKBitmap Paint()
    {
        var icon = new SKBitmap(128, 128, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        Fill(canvas, "#141A2E", "M28 2h72q26 0 26 26v72q0 26-26 26H28q-26 0-26-26V28Q2 2 28 2z");
        Fill(canvas, "#2ED3C6", "M14 26h27l23 54v30H51z");
        // Mirrors the teal stroke about x = 64, where they meet: 14 pairs with 114, 51 with 77.
        Fill(canvas, "#F4F6FF", "M114 26H87L64 80v30h13z");
        Fill(canvas, "#FFB52E", "M57 18h14l-2 18H59zM60 43h8l-4 20z");
        // Only the canvas is disposed of here; the bitmap passes to the caller.
        return icon;
    }

    private static void Fill(SKCanvas canvas, string color, string outline)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = new SKPaint { Color = SKColor.Parse(color), IsAntialias = true };
        canvas.DrawPath(path, paint);
    }
}
