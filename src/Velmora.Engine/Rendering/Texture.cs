using SkiaSharp;
using Svg.Skia;

namespace Velmora.Engine.Rendering;

/// <summary>
/// A picture. It is kept as a recipe, not as pixels, so it costs nothing until a renderer asks for it, and can be
/// had sharp at any scale.
/// </summary>
public sealed class Texture
{
    private readonly Action<SKCanvas> _paint;

    private Texture(int width, int height, Action<SKCanvas> paint)
    {
        Width = width;
        Height = height;
        _paint = paint;
    }

    /// <summary>The nominal width: the pixels of a rasterisation at scale 1.</summary>
    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Whether coordinates outside 0..1 wrap around, rather than clamp to the edge.</summary>
    public bool Repeats { get; private init; }

    /// <summary>A promise that no pixel is translucent, which lets a renderer skip what lies behind.</summary>
    public bool IsOpaque { get; private init; }

    /// <summary>
    /// Whether it is sampled at its nearest texel rather than filtered between texels: as sharp as filtering where it is
    /// drawn at the scale it is rasterised at, but moving in whole pixels. A software rasteriser samples so for less
    /// than half the cost.
    /// </summary>
    public bool IsPointSampled { get; private init; }

    /// <summary>A picture drawn in code, with the origin at the top left and y down.</summary>
    public static Texture Paint(
        int width,
        int height,
        Action<SKCanvas> paint,
        bool repeats = false,
        bool opaque = false,
        bool pointSampled = false
    ) =>
        new(width, height, paint)
        {
            Repeats = repeats,
            IsOpaque = opaque,
            IsPointSampled = pointSampled,
        };

    /// <summary>A picture from straight-alpha RGBA bytes, top row first.</summary>
    public static Texture FromPixels(int width, int height, byte[] rgba, bool repeats = false)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, width * height * 4);
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return Paint(
            width,
            height,
            canvas =>
            {
                using var image = SKImage.FromPixelCopy(format, rgba);
                canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
            },
            repeats
        );
    }

    /// <summary>An SVG file, as large as its view box. The drawing is parsed when it is first shown.</summary>
    public static Texture FromSvg(string path)
    {
        var size = SvgHeader.ReadSize(path);
        var document = new Lazy<SKSvg>(() => SKSvg.CreateFromFile(path));
        return Paint((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y), canvas =>
        {
            var picture = document.Value.Picture ?? throw new InvalidDataException($"{path} draws nothing.");
            canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        });
    }

    /// <summary>Draws the picture at its nominal size, for composing one texture out of others.</summary>
    public void Draw(SKCanvas canvas)
    {
        var saved = canvas.Save();
        _paint(canvas);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Premultiplied RGBA pixels, top row first. The caller disposes of the bitmap.</summary>
    public SKBitmap Rasterize(float scale = 1)
    {
        var width = int.Max(1, (int)MathF.Round(Width * scale));
        var height = int.Max(1, (int)MathF.Round(Height * scale));
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale((float)width / Width, (float)height / Height);
        Draw(canvas);
        return bitmap;
    }

    /// <summary>The colours at the nominal size, row by row from the bottom left.</summary>
    public Color[] GetPixels()
    {
        using var bitmap = Rasterize();
        var source = bitmap.Pixels;
        var pixels = new Color[source.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var pixel = (SKColorF)source[(Height - 1 - i / Width) * Width + i % Width];
            pixels[i] = new Color(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
        }
        return pixels;
    }
}
