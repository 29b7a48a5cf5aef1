namespace Velmora.Engine.Ui;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>A place along an axis, in reading order: from the left, and from the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Left = Start,
    Top = Start,
    Right = End,
    Bottom = End,
}

internal static class Alignments
{
    extension(Align align)
    {
        /// <summary>How much of the spare room comes before.</summary>
        public float Share => (int)align / 2f;
    }
}

/// <summary>The room that something asks for along one axis.</summary>
internal readonly record struct Extent(float Min, float Preferred)
{
    public static Extent Fixed(float size) => new(size, size);

    public static Extent Max(Extent a, Extent b) => new(float.Max(a.Min, b.Min), float.Max(a.Preferred, b.Preferred));

    public static Extent operator +(Extent extent, float room) => new(extent.Min + room, extent.Preferred + room);
}

/// <summary>A graphic with a natural size. Widths are settled before any height is asked for.</summary>
internal interface ILayoutContent
{
    Extent Measure(Axis axis);
}
