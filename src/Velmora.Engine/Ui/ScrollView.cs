namespace Velmora.Engine.Ui;

/// <summary>Moves its content behind the content's parent, the viewport. Disabled, it moves only by code.</summary>
public class ScrollView : UiComponent, IDragHandler, IScrollHandler
{
    public const float UnitsPerNotch = 160;

    /// <summary>Per second: how fast a fling dies away, and how fast overscroll springs back.</summary>
    private const float Friction = 3;
    private const float Spring = 14;

    /// <summary>The share of a drag beyond the end that the content follows.</summary>
    private const float Give = 0.35f;

    /// <summary>Units per second below which a fling stops.</summary>
    private const float RestSpeed = 8;

    private bool _isDragging;
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartOffset;
    private Vector2 _lastOffset;
    private Vector2? _reportedPosition;

    public UiRect Content { get; set; } = null!;

    public UiRect Viewport => Content.OrNull()?.Parent as UiRect ?? Rect;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content coasts on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>In units per second.</summary>
    public Vector2 Velocity { get; private set; }

    /// <summary>Raised with <see cref="Position"/> in a frame in which it has changed.</summary>
    public Signal<Vector2> OnValueChanged { get; init; } = new();

    /// <summary>(0, 0) shows the content's bottom left and (1, 1) its top right.</summary>
    public Vector2 Position
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition
    {
        get => GetPosition(0);
        set => SetPosition(0, value);
    }

    /// <summary>0 is the bottom and 1 the top.</summary>
    public float VerticalPosition
    {
        get => GetPosition(1);
        set => SetPosition(1, value);
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>How much larger the content is than the viewport.</summary>
    private Vector2 Range => Vector2.Max(Content.AreaInParent.Size - Viewport.Size, Vector2.Zero);

    /// <summary>How far the view has moved over the content, in 0..Range. Small content rests on its pivot's side.</summary>
    private Vector2 Offset
    {
        get
        {
            var content = Content.AreaInParent;
            var spare = Vector2.Max(Viewport.Size - content.Size, Vector2.Zero);
            return Viewport.Area.Min + spare * Content.Pivot - content.Min;
        }
        set => Content.AnchoredPosition += Offset - value;
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    bool IDragHandler.WantsDrag(PointerEvent pointer) =>
        Content.IsAlive()
        && pointer.HasTravelled
        && (MathF.Abs(pointer.Travel.X) > MathF.Abs(pointer.Travel.Y) ? Horizontal : Vertical);

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        _isDragging = Viewport.TryScreenToLocal(pointer.PressPosition, out _dragStartPointer);
        _dragStartOffset = _lastOffset = Offset;
        StopMovement();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!_isDragging || !Viewport.TryScreenToLocal(pointer.Position, out var point))
            return;
        var wanted = _dragStartOffset - (point - _dragStartPointer) * Axes;
        Offset = wanted - Overshoot(wanted) * (1 - Give);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        _isDragging = false;
        if (!Inertia)
            StopMovement();
    }

    void IScrollHandler.OnScroll(PointerEvent pointer)
    {
        if (!Content.IsAlive())
            return;
        var wanted =
            Offset + (Vertical ? new Vector2(0, 1) : new Vector2(-1, 0)) * Axes * pointer.Scroll * UnitsPerNotch;
        Offset = wanted - Overshoot(wanted);
        StopMovement();
    }

    protected override void OnDisable()
    {
        _isDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        var seconds = Clock.UnscaledDeltaTime;
        if (!Content.IsAlive() || seconds <= 0)
            return;

        Layout.Flush();
        if (_isDragging)
            Velocity = Vector2.Lerp(Velocity, (Offset - _lastOffset) / seconds, float.Min(1, seconds * 20));
        else
            Coast(seconds);
        _lastOffset = Offset;

        if (_reportedPosition != Position)
            OnValueChanged.Invoke((_reportedPosition = Position).Value);
    }

    private void Coast(float seconds)
    {
        var overshoot = Overshoot(Offset);
        if (Velocity == Vector2.Zero && overshoot.LengthSquared() < 1e-4f)
            return;

        var isBeyondEnd = overshoot != Vector2.Zero;
        Velocity *= MathF.Exp(-seconds * (isBeyondEnd ? 3 * Spring : Friction));
        if (Velocity.Length() < RestSpeed)
            StopMovement();
        var pull = overshoot.Length() < 0.5f ? 1 : 1 - MathF.Exp(-seconds * Spring);
        Offset += Velocity * seconds - overshoot * pull;
    }

    private Vector2 Overshoot(Vector2 offset) => (offset - Vector2.Clamp(offset, Vector2.Zero, Range)) * Axes;

    private float GetPosition(int axis)
    {
        Layout.Flush();
        return Content.IsAlive() && Range[axis] > 0.01f ? Offset[axis] / Range[axis] : 0;
    }

    private void SetPosition(int axis, float position)
    {
        if (!Content.IsAlive() || float.IsNaN(position))
            return;
        Layout.Flush();
        Offset = Offset.WithElement(axis, position * Range[axis]);
        Velocity = Velocity.WithElement(axis, 0);
    }
}
