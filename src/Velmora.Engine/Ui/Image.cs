using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

/// <summary>The way in which <see cref="Image.FillAmount"/> reveals an image.</summary>
public enum ImageFill
{
    FromLeft,

    FromBottom,

    /// <summary>A sweep around the centre from twelve o'clock.</summary>
    Clockwise,
}

/// <summary>
/// A sprite, or a plain rectangle without one. A sprite with a border is sliced, and one whose texture repeats is
/// tiled.
/// </summary>
public class Image : Graphic, ILayoutContent
{
    public Image() => IsHitTarget = true;

    public Sprite? Sprite
    {
        get;
        set
        {
            var resizes = field?.Size != value?.Size;
            field = value;
            if (resizes)
                InvalidateLayout();
        }
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>Keeps an unsliced sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draws nothing, rather than a plain rectangle, while there is no sprite.</summary>
    public bool HidesWithoutSprite { get; set; }

    public ImageFill Fill { get; set; }

    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Scalar.Clamp01(value);
    } = 1;

    /// <summary>Shifts a tiled sprite, in tiles.</summary>
    public Vector2 TextureOffset { get; set; }

    public override bool IsOpaque =>
        FillAmount == 1 && (Shown is { } sprite ? sprite.Texture.IsOpaque && !PreserveAspect : !HidesWithoutSprite);

    private Sprite? Shown => OverrideSprite ?? Sprite;

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Shown is { } sprite)
            Rect.Size = sprite.Size;
    }

    Extent ILayoutContent.Measure(Axis axis) =>
        Sprite is { } sprite && sprite.Border == default ? Extent.Fixed(sprite.Size[(int)axis]) : default;

    public override void Paint(UiPainter painter, Color color)
    {
        var sprite = Shown;
        if (FillAmount == 0 || (sprite is null && HidesWithoutSprite))
            return;

        var area = Rect.Area;
        if (sprite is null)
            PaintFilled(painter, null, 1, area, default, color);
        else if (sprite.Border != default)
            PaintSliced(painter, sprite, sprite.Overhang.Grow(Filled(area)), color);
        else if (sprite.Texture.Repeats)
            PaintFilled(painter, sprite.Texture, 1, area, new Rect(TextureOffset, area.Size / sprite.Size), color);
        else
        {
            var scale = area.Size / sprite.Size;
            if (PreserveAspect)
                scale = new Vector2(float.Min(scale.X, scale.Y));
            var size = sprite.Size * scale;
            area = sprite.Overhang.Grow(new Rect(area.Center - size / 2, size));
            PaintFilled(painter, sprite.Texture, float.Max(scale.X, scale.Y), area, sprite.Uv, color);
        }
    }

    private void PaintFilled(UiPainter painter, Texture? texture, float magnification, Rect area, Rect uv, Color color)
    {
        if (FillAmount == 1 || Fill != ImageFill.Clockwise)
        {
            painter.DrawRect(texture, magnification, Filled(area), Filled(uv), color);
            return;
        }

        // A quad for each quarter: the centre, and the points of the edge at its start, its corner and its end.
        var sweep = FillAmount * MathF.Tau;
        for (var quarter = 0; quarter < 4 && quarter * MathF.PI / 2 < sweep; quarter++)
        {
            var start = quarter * MathF.PI / 2;
            painter.DrawQuad(
                texture,
                magnification,
                [At(new(0.5f)), OnEdge(start), OnEdge(start + MathF.PI / 4), OnEdge(start + MathF.PI / 2)]
            );
        }

        UiCorner At(Vector2 point) => new(area.Min + point * area.Size, uv.Min + point * uv.Size, color);

        UiCorner OnEdge(float angle)
        {
            var (x, y) = MathF.SinCos(float.Min(angle, sweep));

            return At(new Vector2(0.5f) + new Vector2(x, y) / (2 * float.Max(MathF.Abs(x), MathF.Abs(y))));
        }
    }

    /// <summary>A part-filled sliced image is shortened, not cut, so that a bar keeps its rounded end.</summary>
    private static void PaintSliced(UiPainter painter, Sprite sprite, Rect area, Color color)
    {
        var (border, uv) = (sprite.Border, sprite.Uv);
        var squeeze = Vector2.Min(Vector2.One, area.Size / Vector2.Max(border.Total, Vector2.One));
        var texel = Vector2.One / sprite.Texture.Size;
        ReadOnlySpan<Vector2> cuts =
        [
            area.Min,
            area.Min + border.Min * squeeze,
            area.Max - border.Max * squeeze,
            area.Max,
        ];
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.Min + border.Min * texel, uv.Max - border.Max * texel, uv.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                painter.DrawRect(sprite.Texture, 1, Cell(cuts, column, row), Cell(uvCuts, column, row), color);
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(cuts[column].X, cuts[row].Y, cuts[column + 1].X - cuts[column].X, cuts[row + 1].Y - cuts[row].Y);

    private Rect Filled(Rect whole)
    {
        var part = whole.Size * FillAmount;
        return Fill switch
        {
            ImageFill.FromLeft => new(whole.X, whole.Y, part.X, whole.Height),

            ImageFill.FromBottom => new(whole.X, whole.Y, whole.Width, part.Y),

            _ => whole,
        };
    }
}
