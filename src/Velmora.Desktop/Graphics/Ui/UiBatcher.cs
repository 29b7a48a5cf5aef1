using System.Runtime.InteropServices;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Desktop.Graphics.Ui;

internal readonly record struct UiVertex(Vector4 Position, Vector2 Uv, float Grey, Vector4 Color);

/// <summary>A run of quads that one call can draw.</summary>
/// <param name="Page">0 for plain fills.</param>
/// <param name="Clip">In 0..1 of the viewport.</param>
/// <param name="IsGrey">Whether its pictures are turned grey, which costs a shader of its own.</param>
internal readonly record struct UiBatch(uint Page, Rect? Clip, bool IsOpaque, int FirstVertex, bool IsGrey = false);

/// <summary>One graphic's quads among a batcher's vertices.</summary>
/// <param name="Source">The graphic.</param>
/// <param name="Area">What they may touch, in 0..1 of the viewport.</param>
/// <param name="Look">A digest of all that they draw.</param>
internal readonly record struct UiPiece(object Source, int FirstVertex, int EndVertex, Rect Area, ulong Look);

/// <summary>Turns what graphics paint into vertices, in as few batches as their order allows.</summary>
internal sealed class UiBatcher(UiAtlas atlas) : UiPainter
{
    /// <summary>Texels per screen pixel. At two, bilinear sampling is as smooth as drawing in place would be.</summary>
    private const float Oversampling = 2;

    /// <summary>In pixels. Pictures that show larger than this are soft enough to do without oversampling.</summary>
    private const float LargePicture = 400;

    private const float LargestRaster = 2048;

    /// <summary>A quad that shows fewer of its picture's texels is drawn whole: its parts would cost more than they save.</summary>
    private const float FewestTexelsCut = 40_000;

    /// <summary>Text in the world changes its size on the screen all the time, so it is rasterised at just one.</summary>
    private const int WorldGlyphPixels = 64;

    private static readonly Vector3 s_luminance = new(0.3f, 0.59f, 0.11f);

    /// <summary>A pure grey would look muddy among blue panels.</summary>
    private static readonly Vector3 s_greyCast = new(0.82f, 0.87f, 1);

    private readonly List<UiVertex> _vertices = [];
    private readonly List<UiBatch> _batches = [];
    private readonly List<UiPiece> _pieces = [];
    private readonly List<QuadPart> _parts = [];
    private Matrix4x4 _toClip;
    private Rect? _clip;
    private float? _pixelsPerUnit;
    private (bool IsGrey, bool IsOpaque) _style;
    private (Vector2 Min, Vector2 Max) _reach;
    private Fingerprint _look;

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>In the order of their vertices; only for screen canvases.</summary>
    public ReadOnlySpan<UiPiece> Pieces => CollectionsMarshal.AsSpan(_pieces);

    public static Color ColorOf(in PlacedGraphic placed)
    {
        var color = placed.Graphic.Color * placed.Graphic.Tint;
        return color.WithAlpha(color.A * placed.Placement.Alpha);
    }

    public static bool IsOpaque(in PlacedGraphic placed) => placed.Graphic.IsOpaque && ColorOf(placed).A >= 1;

    public void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
        _pieces.Clear();
    }

    /// <param name="canvasScale">Screen pixels per canvas unit; null for a canvas in the world.</param>
    public void Add(in PlacedGraphic placed, in Matrix4x4 canvasToClip, float? canvasScale)
    {
        var (graphic, placement) = placed;
        var color = ColorOf(placed);
        if (color.A <= 0)
            return;

        _toClip = placement.ToCanvas * canvasToClip;
        _clip = null;
        if (canvasScale is not null && placement.Clip is { } clip)
        {
            var window = canvasToClip.Enclose(clip);
            _clip = new Rect(window.Min / 2 + new Vector2(0.5f), window.Size / 2);
        }

        // Coarse steps, or a pop-in would be rasterised anew in every frame.
        var zoom = float.Clamp(placement.ToCanvas.Y.Length(), 0.5f, 4);
        _pixelsPerUnit = canvasScale * MathF.Pow(2, MathF.Round(MathF.Log2(zoom)));
        _style = (graphic.IsGreyscale, IsOpaque(placed));
        (_reach, _look) = ((Vector2.PositiveInfinity, Vector2.NegativeInfinity), default);
        var first = _vertices.Count;
        graphic.Paint(this, color);
        if (canvasScale is not null && _reach.Min.X <= _reach.Max.X)
            AddPiece(graphic, first);
    }

    private void AddPiece(Graphic graphic, int first)
    {
        var area = Rect.FromMinMax(_reach.Min, _reach.Max);
        _look.Add(Vertices[first..]);
        _pieces.Add(new UiPiece(graphic, first, _vertices.Count, _clip?.Intersect(area) ?? area, _look.Value));
    }

    public override void DrawQuad(Texture? texture, float magnification, ReadOnlySpan<UiCorner> corners)
    {
        if (IsCulled(corners))
            return;
        if (texture is null)
        {
            Emit(default, corners);
            return;
        }

        var (region, band, ink) = atlas.PictureWithShape(texture, RasterScale(texture, magnification));
        if (_style.IsOpaque || !IsCuttable(corners))
            Emit(region, corners);
        else
            EmitInBands(region, band, ink, corners);
    }

    /// <summary>
    /// Draws the rows that hide what lies behind them without blending, and of the rest only the parts that may show
    /// ink: a software rasteriser then skips all that was drawn behind the first, and blends no clear pixels.
    /// </summary>
    private void EmitInBands(AtlasRegion region, OpaqueBand band, AlphaCoverage ink, ReadOnlySpan<UiCorner> corners)
    {
        var (bottom, top) = (corners[0].Uv.Y, corners[1].Uv.Y);
        var (from, to) = (Share(float.Max(band.Bottom, bottom)), Share(float.Min(band.Top, top)));
        if (band.IsEmpty || from >= to || !IsSolid(corners))
            (from, to) = (1, 1);

        // What the graphic may touch, and so where it counts as changing, stays the whole quad.
        foreach (var corner in corners)
            Reach(Vector4.Transform(corner.Position, _toClip));
        _parts.Clear();
        var (uvMin, uvMax) = (corners[0].Uv, corners[2].Uv);
        if (MathF.Abs((uvMax.X - uvMin.X) * (uvMax.Y - uvMin.Y)) * ink.Texels < FewestTexelsCut)
            ink = AlphaCoverage.Anywhere;
        var cutsColumns = IsUpright(_toClip);
        ink.Cut((uvMin, uvMax), 0, from, cutsColumns, _parts);
        var firstOpaque = _parts.Count;
        if (from < to)
            _parts.Add(new QuadPart(from, to, 0, 1));
        ink.Cut((uvMin, uvMax), to, 1, cutsColumns, _parts);
        if (_parts is [{ Bottom: 0, Top: 1, Left: 0, Right: 1 }])
        {
            _style.IsOpaque = from < to;
            Emit(region, corners);
        }
        else
        {
            for (var i = 0; i < _parts.Count; i++)
            {
                _style.IsOpaque = i == firstOpaque && from < to;
                EmitPart(region, corners, _parts[i]);
            }
        }
        _style.IsOpaque = false;

        float Share(float v) => float.Clamp((v - bottom) / (top - bottom), 0, 1);
    }

    /// <summary>A part of a quad whose corners, pictures and colours run straight between them.</summary>
    private void EmitPart(AtlasRegion region, ReadOnlySpan<UiCorner> corners, QuadPart part)
    {
        ReadOnlySpan<UiCorner> piece =
        [
            At(corners, part.Left, part.Bottom),
            At(corners, part.Left, part.Top),
            At(corners, part.Right, part.Top),
            At(corners, part.Right, part.Bottom),
        ];
        Emit(region, piece);
    }

    /// <summary>Exact at both ends, and where they are equal, so that parts that share a side share its corners.</summary>
    private static UiCorner At(ReadOnlySpan<UiCorner> corners, float across, float up) =>
        Between(Between(corners[0], corners[3], across), Between(corners[1], corners[2], across), up);

    private static UiCorner Between(in UiCorner from, in UiCorner to, float share) =>
        share == 1
            ? to
            : new(
                new(Lerp(from.Position.X, to.Position.X, share), Lerp(from.Position.Y, to.Position.Y, share)),
                new(Lerp(from.Uv.X, to.Uv.X, share), Lerp(from.Uv.Y, to.Uv.Y, share)),
                Color.Lerp(from.Color, to.Color, share)
            );

    private static float Lerp(float from, float to, float share) => from + (to - from) * share;

    /// <summary>
    /// Whether the quad is a rectangle of its own space that shows an upright part of its picture, inside a single repeat
    /// of its rows, in colours that change along one side at most: then any part of it is drawn as it is in the whole.
    /// </summary>
    private static bool IsCuttable(ReadOnlySpan<UiCorner> corners)
    {
        if (corners.Length != 4)
            return false;
        var (c0, c1, c2, c3) = (corners[0], corners[1], corners[2], corners[3]);
        return c0.Position.X == c1.Position.X
            && c3.Position.X == c2.Position.X
            && c0.Position.Y == c3.Position.Y
            && c1.Position.Y == c2.Position.Y
            && c0.Uv.X == c1.Uv.X
            && c3.Uv.X == c2.Uv.X
            && c0.Uv.Y == c3.Uv.Y
            && c1.Uv.Y == c2.Uv.Y
            && c0.Uv.Y is >= 0 and <= 1
            && c1.Uv.Y is >= 0 and <= 1
            && c0.Uv.Y < c1.Uv.Y
            && ((c0.Color == c3.Color && c1.Color == c2.Color) || (c0.Color == c1.Color && c3.Color == c2.Color));
    }

    /// <summary>Whether the screen's rows and columns run along the graphic's own, so that its parts can be cut along both.</summary>
    private static bool IsUpright(in Matrix4x4 toClip) => toClip is { M12: 0, M21: 0, M14: 0, M24: 0 };

    private static bool IsSolid(ReadOnlySpan<UiCorner> corners)
    {
        foreach (var corner in corners)
        {
            if (corner.Color.A < 1)
                return false;
        }
        return true;
    }

    public override void DrawGlyph(in GlyphShape shape, Vector2 origin, Color top, Color bottom)
    {
        var size = _pixelsPerUnit is { } scale
            ? Scalar.RoundToInt(shape.Size * scale * Oversampling)
            : WorldGlyphPixels;
        var growth = Scalar.RoundToInt(shape.Growth * 1000);
        var (region, box) = atlas.Glyph(new GlyphKey(shape.Glyph, int.Clamp(size, 4, 400), growth, shape.Italic));
        var (min, max) = (origin + box.Min * shape.Size, origin + box.Max * shape.Size);
        ReadOnlySpan<UiCorner> corners =
        [
            new(min, Vector2.Zero, bottom),
            new(new(min.X, max.Y), new Vector2(0, 1), top),
            new(max, Vector2.One, top),
            new(new(max.X, min.Y), new Vector2(1, 0), bottom),
        ];
        if (!IsCulled(corners))
            Emit(region, corners);
    }

    /// <summary>Rounded down to a power of the square root of two, so that nearly equal sizes share a raster.</summary>
    private float RasterScale(Texture texture, float magnification)
    {
        if (_pixelsPerUnit is not { } pixelsPerUnit)
            return 1;
        var side = int.Max(texture.Width, texture.Height);
        var shown = float.Max(magnification * pixelsPerUnit, 4f / side);
        var wanted = shown * (shown * side > LargePicture ? MathF.Sqrt(Oversampling) : Oversampling);
        return float.Min(MathF.Pow(2, MathF.Floor(MathF.Log2(wanted) * 2 + 0.01f) / 2), LargestRaster / side);
    }

    private bool IsCulled(ReadOnlySpan<UiCorner> corners)
    {
        if (_pixelsPerUnit is null)
            return false;
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var corner in corners)
        {
            var point = Vector2.Transform(corner.Position, _toClip) / 2 + new Vector2(0.5f);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return !Rect.FromMinMax(min, max).Overlaps(_clip ?? new Rect(0, 0, 1, 1));
    }

    private void Emit(AtlasRegion region, ReadOnlySpan<UiCorner> corners)
    {
        var batch = new UiBatch(region.Page, _clip, _style.IsOpaque, _vertices.Count, _style.IsGrey);
        _look.Add((region.Page, _style.IsOpaque));
        if (_batches.Count == 0 || _batches[^1] with { FirstVertex = batch.FirstVertex } != batch)
            _batches.Add(batch);

        foreach (var (position, uv, color) in corners)
        {
            var light = color.ToVector3() * color.A;
            if (_style.IsGrey)
                light = Vector3.Dot(light, s_luminance) * s_greyCast;
            var tint = new Vector4(light, color.A);
            var clipped = Vector4.Transform(position, _toClip);
            Reach(clipped);
            _vertices.Add(new UiVertex(clipped, region.Map(uv), _style.IsGrey ? 1 : 0, tint));
        }
    }

    /// <summary>Takes a point in clip space into what the graphic may touch.</summary>
    private void Reach(Vector4 clipped)
    {
        var point = new Vector2(clipped.X, clipped.Y) / 2 + new Vector2(0.5f);
        _reach = (Vector2.Min(_reach.Min, point), Vector2.Max(_reach.Max, point));
    }
}
