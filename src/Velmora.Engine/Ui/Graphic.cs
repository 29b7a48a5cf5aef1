namespace Velmora.Engine.Ui;

/// <summary>Something that a canvas draws in an object's rectangle.</summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it takes taps. It does so even when it is clear.</summary>
    public bool IsHitTarget { get; set; }

    public bool IsGreyscale { get; set; }

    /// <summary>How a control's state colours it, kept apart from the colour that its owner sets.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether nothing shows through any part of its rectangle, were it drawn in a solid colour.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>Whether a tap at a point of its own space is on it.</summary>
    public virtual bool Covers(Vector2 point) => Rect.Area.Contains(point);

    public abstract void Paint(UiPainter painter, Color color);
}
