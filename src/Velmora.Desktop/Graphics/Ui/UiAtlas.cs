using Silk.NET.OpenGL;
using SkiaSharp;
using Velmora.Engine.Text;
using Texture = Velmora.Engine.Rendering.Texture;

namespace Velmora.Desktop.Graphics.Ui;

/// <summary>Where a picture lies on the device: the coordinates of its bottom left, and from there to its top right.</summary>
internal readonly record struct AtlasRegion(uint Page, Vector2 Origin, Vector2 Span)
{
    public Vector2 Map(Vector2 uv) => Origin + uv * Span;
}

/// <summary>The rows of a picture that hide whatever lies behind them, in its own 0..1 from the bottom; empty when none do.</summary>
/// <remarks>The rows next to a clear one are left out, since filtering blends them with it.</remarks>
internal readonly record struct OpaqueBand(float Bottom, float Top)
{
    public bool IsEmpty => Bottom >= Top;
}

/// <summary>A picture as the atlas holds it: where it lies, and where it hides or leaves alone what it is drawn over.</summary>
internal readonly record struct PictureShape(AtlasRegion Region, OpaqueBand Band, AlphaCoverage Ink);

/// <param name="Box">The picture's place relative to the pen, in ems with y up.</param>
internal readonly record struct AtlasGlyph(AtlasRegion Region, Rect Box);

/// <param name="Growth">In thousandths of an em.</param>
internal readonly record struct GlyphKey(Glyph Glyph, int PixelSize, int Growth, bool Italic);

/// <summary>Sprites and glyphs, rasterised at the sizes at which they show and packed on shelves into shared pages.</summary>
internal sealed class UiAtlas(GL gl)
{
    private const int PageSize = 2048;

    /// <summary>A picture with a longer side gets a texture to itself.</summary>
    private const int LargestPacked = 640;

    /// <summary>Beyond this many pixels everything is dropped; what is still showing comes back at once.</summary>
    private const int Budget = 4 * PageSize * PageSize;

    private const float ItalicSlant = 0.2f;

    private readonly Dictionary<(Texture Texture, float Scale), PictureShape> _pictures = [];
    private readonly Dictionary<GlyphKey, AtlasGlyph> _glyphs = [];
    private readonly List<uint> _handles = [];
    private readonly List<Shelf> _shelves = [];
    private uint _page;
    private int _pageUsedHeight = PageSize;
    private long _pixelCount;

    /// <summary>To be called between frames, when no region is in use.</summary>
    public void Trim()
    {
        if (_pixelCount <= Budget)
            return;
        _handles.ForEach(gl.DeleteTexture);
        _handles.Clear();
        _pictures.Clear();
        _glyphs.Clear();
        _shelves.Clear();
        (_pageUsedHeight, _pixelCount) = (PageSize, 0);
    }

    public AtlasRegion Picture(Texture texture, float scale) => PictureWithShape(texture, scale).Region;

    public PictureShape PictureWithShape(Texture texture, float scale)
    {
        if (_pictures.TryGetValue((texture, scale), out var picture))
            return picture;
        using var bitmap = texture.Rasterize(scale);
        var (region, isAlone) = (Store(bitmap, texture), IsAlone(bitmap, texture));
        var ink = AlphaCoverage.Find(
            bitmap.GetPixelSpan(),
            bitmap.Width,
            bitmap.Height,
            bitmap.RowBytes,
            isAlone,
            texture.Repeats
        );
        return _pictures[(texture, scale)] = new PictureShape(region, FindOpaqueBand(bitmap, isAlone), ink);
    }

    /// <summary>The longest run of rows in which every pixel is opaque, as the region's coordinates reach it.</summary>
    private static OpaqueBand FindOpaqueBand(SKBitmap bitmap, bool isAlone)
    {
        var height = bitmap.Height;
        var pixels = bitmap.GetPixelSpan();
        var (first, last, runStart) = (0, -1, 0);
        for (var row = 0; row < height; row++)
        {
            if (!IsOpaqueRow(pixels.Slice(row * bitmap.RowBytes, bitmap.Width * 4)))
                runStart = row + 1;
            else if (row - runStart > last - first)
                (first, last) = (runStart, row);
        }
        if (height < 2)
            return default;

        // Rows count from the top. A region alone spans the outer edges of its pixels, a packed one their centres;
        // between the centres of the run's outer rows, filtering reaches no other row.
        return isAlone
            ? new OpaqueBand(1 - (last + 0.5f) / height, 1 - (first + 0.5f) / height)
            : new OpaqueBand(1 - (float)last / (height - 1), 1 - (float)first / (height - 1));
    }

    private static bool IsOpaqueRow(ReadOnlySpan<byte> rgba)
    {
        for (var alpha = 3; alpha < rgba.Length; alpha += 4)
        {
            if (rgba[alpha] != byte.MaxValue)
                return false;
        }
        return true;
    }

    /// <summary>Whether a picture gets a texture to itself: where it repeats or is point sampled, or is too large to pack.</summary>
    private static bool IsAlone(SKBitmap bitmap, Texture? texture) =>
        texture is { Repeats: true } or { IsPointSampled: true }
        || int.Max(bitmap.Width, bitmap.Height) > LargestPacked;

    public AtlasGlyph Glyph(GlyphKey key) =>
        _glyphs.TryGetValue(key, out var glyph) ? glyph : _glyphs[key] = Rasterize(key);

    private AtlasGlyph Rasterize(GlyphKey key)
    {
        using var path = key.Glyph.Face.Outline(key.Glyph.Id, key.PixelSize);
        if (key.Italic)
            path.Transform(SKMatrix.CreateSkew(-ItalicSlant, 0));
        var growth = key.Growth / 1000f * key.PixelSize;
        var bounds = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, growth + 1.5f, growth + 1.5f), outwards: true);

        using var bitmap = new SKBitmap(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPath(path, paint);
        (paint.IsStroke, paint.StrokeWidth) = (true, 2 * growth);
        if (growth > 0)
            canvas.DrawPath(path, paint);

        // Like the region, the box runs between the centres of the outermost pixels.
        var min = new Vector2(bounds.Left + 0.5f, 0.5f - bounds.Bottom);
        var size = new Vector2(bounds.Width - 1, bounds.Height - 1);
        return new AtlasGlyph(Store(bitmap, texture: null), new Rect(min / key.PixelSize, size / key.PixelSize));
    }

    /// <param name="texture">What the picture was rasterised from; null for a glyph.</param>
    private AtlasRegion Store(SKBitmap bitmap, Texture? texture)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var isAlone = IsAlone(bitmap, texture);
        var (page, x, y) = isAlone
            ? (CreateTexture(width, height, texture?.Repeats ?? false, texture?.IsPointSampled ?? false), 0, 0)
            : Allocate(width, height);
        gl.BindTexture(TextureTarget.Texture2D, page);
        gl.TexSubImage2D<byte>(
            TextureTarget.Texture2D,
            0,
            x,
            y,
            (uint)width,
            (uint)height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            bitmap.GetPixelSpan()
        );

        // Rows run from the top. Keeping half a pixel inside stops a neighbour from bleeding in.
        return isAlone
            ? new AtlasRegion(page, new(0, 1), new(1, -1))
            : new AtlasRegion(
                page,
                new Vector2(x + 0.5f, y + height - 0.5f) / PageSize,
                new Vector2(width - 1, 1 - height) / PageSize
            );
    }

    private (uint Page, int X, int Y) Allocate(int width, int height)
    {
        var shelfHeight = (height + 15) / 16 * 16;
        var shelf = _shelves.Find(shelf => shelf.Height == shelfHeight && shelf.UsedWidth + width <= PageSize);
        if (shelf is null)
        {
            if (_pageUsedHeight + shelfHeight > PageSize)
                (_page, _pageUsedHeight) = (CreateTexture(PageSize, PageSize, repeats: false, pointSampled: false), 0);
            _shelves.Add(shelf = new Shelf(_page, _pageUsedHeight, shelfHeight));
            _pageUsedHeight += shelfHeight;
        }

        shelf.UsedWidth += width;
        return (shelf.Page, shelf.UsedWidth - width, shelf.Y);
    }

    private unsafe uint CreateTexture(int width, int height, bool repeats, bool pointSampled)
    {
        var handle = pointSampled
            ? gl.CreateTexture2D(TextureMinFilter.Nearest, repeats, TextureMagFilter.Nearest)
            : gl.CreateTexture2D(TextureMinFilter.Linear, repeats);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        _handles.Add(handle);
        _pixelCount += width * height;
        return handle;
    }

    private sealed record Shelf(uint Page, int Y, int Height)
    {
        public int UsedWidth { get; set; }
    }
}
