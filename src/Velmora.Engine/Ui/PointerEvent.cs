using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

/// <summary>One finger's gesture. Positions are screen pixels from the bottom left.</summary>
public sealed class PointerEvent
{
    /// <summary>How far a finger may slip and still be tapping, as a share of the screen's width.</summary>
    private const float TapSlop = 0.02f;

    public int PointerId { get; init; }

    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; init; }

    /// <summary>The motion since the previous event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches, positive away from the user.</summary>
    public float Scroll { get; init; }

    /// <summary>The camera of the canvas that was pressed, if it has one.</summary>
    public Camera? PressCamera { get; internal set; }

    public Vector2 Travel => Position - PressPosition;

    /// <summary>Whether the finger has gone too far for a mere slip.</summary>
    public bool HasTravelled => Travel.Length() > TapSlop * Screen.Width;
}

/// <summary>A graphic under a pointer.</summary>
public readonly record struct PointerHit(Graphic Graphic, Canvas Canvas)
{
    public SceneObject Object => Graphic.Object;
}
