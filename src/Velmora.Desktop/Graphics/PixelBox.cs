using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics;

/// <summary>A rectangle of a viewport's pixels, from its bottom left.</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    /// <summary>How far in front of the eye a point must be, in the projection's last coordinate, to be placed.</summary>
    private const float NearestDepth = 1e-4f;

    public int Area => Width * Height;

    /// <summary>The pixels of boxes apart from one another.</summary>
    public static long AreaOf(ReadOnlySpan<PixelBox> boxes)
    {
        var area = 0L;
        foreach (var box in boxes)
            area += box.Area;
        return area;
    }

    public bool Contains(PixelBox other) =>
        other.X >= X && other.Y >= Y && other.X + other.Width <= X + Width && other.Y + other.Height <= Y + Height;

    /// <summary>The box of a grid whose squares are so many times as large along each side.</summary>
    public static PixelBox operator *(PixelBox box, int scale) =>
        new(box.X * scale, box.Y * scale, box.Width * scale, box.Height * scale);

    /// <summary>The box as shares of a viewport of this size, each in 0..1.</summary>
    public Rect ShareOf(int width, int height) =>
        new((float)X / width, (float)Y / height, (float)Width / width, (float)Height / height);

    public PixelBox Union(PixelBox other)
    {
        var (x, y) = (int.Min(X, other.X), int.Min(Y, other.Y));
        return new(
            x,
            y,
            int.Max(X + Width, other.X + other.Width) - x,
            int.Max(Y + Height, other.Y + other.Height) - y
        );
    }

    public PixelBox Intersect(PixelBox other)
    {
        var (x, y) = (int.Max(X, other.X), int.Max(Y, other.Y));
        return new(
            x,
            y,
            int.Max(int.Min(X + Width, other.X + other.Width) - x, 0),
            int.Max(int.Min(Y + Height, other.Y + other.Height) - y, 0)
        );
    }

    /// <summary>The pixels that a rectangle in 0..1 of the viewport touches, and those next to them, which filtering reaches.</summary>
    public static PixelBox Around(Rect share, int width, int height)
    {
        share = share.Intersect(new Rect(0, 0, 1, 1));
        var (x, y) = ((int)MathF.Floor(share.X * width) - 1, (int)MathF.Floor(share.Y * height) - 1);
        var (right, top) = ((int)MathF.Ceiling(share.XMax * width) + 1, (int)MathF.Ceiling(share.YMax * height) + 1);
        return new PixelBox(x, y, right - x, top - y).Intersect(new(0, 0, width, height));
    }

    /// <summary>
    /// The pixels of a viewport that a box in the world may cover, as a projection brings it there, and those next to
    /// them; null where the box reaches to or behind the eye, and so may cover any of them.
    /// </summary>
    public static PixelBox? Around(Bounds bounds, in Matrix4x4 viewProjection, int width, int height)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var clip = Vector4.Transform(new Vector4(bounds.Corner(corner), 1), viewProjection);
            if (clip.W <= NearestDepth)
                return null;
            var onScreen = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2;
            (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
        }
        return Around(Rect.FromMinMax(min, max), width, height);
    }
}
