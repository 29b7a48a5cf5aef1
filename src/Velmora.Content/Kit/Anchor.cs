namespace Velmora.Content.Kit;

/// <summary>Nine points of a rectangle, row by row from the bottom left.</summary>
public enum Anchor
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}
