/*
 * Turns horizontal finger movement into camera yaw through ScHome. The id of one pointer is held
 * from its press until its release, and other pointers are ignored meanwhile. Losing focus,
 * pausing or being disabled also ends the drag, so a missed release cannot block the next one.
 */
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>Turns the view around the car while the first finger that touched it is dragged sideways.</summary>
public sealed class CarDragController : UiComponent, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>
    /// Marks that no finger is dragging.
    /// </summary>
    private const int InvalidPointerId = -99;

    private int _draggingPointerId = InvalidPointerId;

    /// <summary>Degrees for each pixel.</summary>
    public float RotateSpeed { get; init; } = 0.4f;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_draggingPointerId == InvalidPointerId)
            _draggingPointerId = pointer.PointerId;
    }

    public void OnDrag(PointerEvent pointer)
    {
        // At the default speed, a move of 50 pixels to the right adds 20 degrees.
        if (pointer.PointerId == _draggingPointerId)
            ScHome.Instance.RotateCarCamera(pointer.Delta.X * RotateSpeed);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.PointerId == _draggingPointerId)
            ReleaseDrag();
    }

    public void ReleaseDrag() => _draggingPointerId = InvalidPointerId;

    protected override void OnDisable() => ReleaseDrag();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            ReleaseDrag();
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
            ReleaseDrag();
    }
}
