namespace Velmora.Engine.Ui;

/// <summary>
/// Decides what a pointer hits on the canvas of its object. Canvases on the screen take taps without one; add a
/// subclass to filter their hits, or disable it to let all taps through. A canvas in the world needs one.
/// </summary>
public class CanvasRaycaster : Component
{
    /// <summary>Colliders on these layers hide from the pointer whatever part of the canvas lies behind them.</summary>
    public LayerMask BlockingMask { get; set; }

    /// <summary>Appends this canvas's graphics under the pointer, topmost first.</summary>
    public virtual void Raycast(PointerEvent pointer, List<PointerHit> hits) =>
        Get<Canvas>()?.AppendHits(pointer.Position, hits);
}
