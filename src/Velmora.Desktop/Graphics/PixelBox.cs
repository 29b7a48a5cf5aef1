using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics;

/// <summary>A rectangle of a viewport's pixels, from its bottom left.</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public int Area => Width * Height;

    public bool Contains(PixelBox other) =>
        other.X >= X && other.Y >= Y && other.X + other.Width <= X + Width && other.Y + other.Height <= Y + Height;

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
}
