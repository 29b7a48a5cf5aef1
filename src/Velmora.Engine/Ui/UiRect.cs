using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

/// <summary>
/// The transform of a UI object: a rectangle held by anchors in its parent's, with y up. Until it is given a size
/// of its own along an axis, it takes the size of its content or the one that a layout group deals it.
/// </summary>
public sealed class UiRect : Transform
{
    [Cloned]
    private Vector2 _sizeDelta;

    /// <summary>The size that was asked for, which layout never overwrites. NaN along an axis that has none.</summary>
    [Cloned]
    private Vector2 _ownSize = new(float.NaN);

    /// <summary>The lower left anchor, in 0..1 of the parent.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Reshape(ref field, value);
    } = new(0.5f);

    public Vector2 AnchorMax
    {
        get;
        set => Reshape(ref field, value);
    } = new(0.5f);

    /// <summary>The point, in 0..1 of the rectangle, that is its position and about which it turns and scales.</summary>
    public Vector2 Pivot
    {
        get;
        set => Reshape(ref field, value);
    } = new(0.5f);

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set => Move(ref field, value);
    }

    /// <summary>A further offset that layout leaves alone, for animating something that a group places.</summary>
    public Vector2 Shift
    {
        get;
        set => Move(ref field, value);
    }

    /// <summary>How much larger it is than the space between its anchors. An axis that is changed stays as set.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            var (before, span) = (_sizeDelta, AnchorSpan);
            if (value.X != before.X)
                SetSize(Axis.Horizontal, span.X + value.X);
            if (value.Y != before.Y)
                SetSize(Axis.Vertical, span.Y + value.Y);
        }
    }

    public Vector2 Size
    {
        get => AnchorSpan + _sizeDelta;
        set
        {
            SetSize(Axis.Horizontal, value.X);
            SetSize(Axis.Vertical, value.Y);
        }
    }

    /// <summary>The rectangle in its own local space.</summary>
    public Rect Area
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    /// <summary>The rectangle in its parent's local space, rotation aside.</summary>
    public Rect AreaInParent
    {
        get
        {
            var size = Size * Vector2.Abs(LocalScale.AsVector2());
            return new Rect(LocalPosition.AsVector2() - Pivot * size, size);
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition + Shift, base.LocalPosition.Z);
        set
        {
            base.LocalPosition = new(0, 0, value.Z);
            AnchoredPosition = value.AsVector2() - AnchorPoint - Shift;
        }
    }

    private Rect ParentArea => (Parent as UiRect)?.Area ?? default;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentArea.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentArea;
            return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    /// <summary>Makes an empty UI object.</summary>
    public static UiRect Create(string name, Transform? parent = null) =>
        Of(new SceneObject(name, parent, new UiRect()));

    /// <summary>Gives it a size of its own along one axis.</summary>
    public void SetSize(Axis axis, float size)
    {
        if (_ownSize[(int)axis] != size)
        {
            _ownSize = _ownSize.WithElement((int)axis, size);
            InvalidateLayout();
        }
        Resize(axis, size);
    }

    /// <summary>Covers the parent, less a margin.</summary>
    public void Stretch(Insets margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SizeDelta = -margin.Total;
        AnchoredPosition = margin.Min - margin.Total * Pivot;
    }

    /// <summary>The corners in the world, clockwise from the bottom left.</summary>
    public Vector3[] GetWorldCorners()
    {
        var (min, max) = (Area.Min, Area.Max);
        Vector2[] corners = [min, new(min.X, max.Y), max, new(max.X, min.Y)];
        return Array.ConvertAll(corners, corner => TransformPoint(new(corner, 0)));
    }

    /// <summary>Where a local point shows, in screen pixels. Zero while it is on no canvas.</summary>
    public Vector2 LocalToScreen(Vector2 point) =>
        Canvas.RootOf(this) is { } root
            ? root.ToScreen(Vector3.Transform(new(point, 0), LocalTo(root.Transform)))
            : default;

    /// <summary>The point of this rectangle's plane that shows at a screen pixel, if any does.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 point)
    {
        point = default;
        return Canvas.RootOf(this) is { } root
            && root.TryFromScreen(screenPoint, out var onCanvas)
            && LocalTo(root.Transform).TryUnproject(onCanvas, out point);
    }

    internal static UiRect Of(SceneObject sceneObject) =>
        sceneObject.Transform as UiRect
        ?? throw new InvalidOperationException($"{sceneObject} is no UI object; make it with UiRect.Create.");

    /// <summary>From local space to an ancestor's, without the rounding of a detour through the world.</summary>
    internal Matrix4x4 LocalTo(Transform ancestor)
    {
        var matrix = Matrix4x4.Identity;
        for (Transform? node = this; node is not null && node != ancestor; node = node.Parent)
            matrix *= node.LocalToParent;
        return matrix;
    }

    private void Move(ref Vector2 offset, Vector2 value)
    {
        if (offset == value)
            return;
        offset = value;
        Invalidate();
    }

    private void Reshape(ref Vector2 part, Vector2 value)
    {
        if (part == value)
            return;
        part = value;
        Invalidate();
        InvalidateLayout();
    }

    /// <summary>What it asks for along the axis that is being laid out.</summary>
    internal Extent Extent { get; set; }

    internal bool IsLayoutPending { get; set; }

    internal bool IsShown => Object.IsActiveSelf && !Object.IsDoomed;

    internal LayoutElement? Element => Get<LayoutElement>() is { Enabled: true } element ? element : null;

    internal LayoutGroup? Group => Get<LayoutGroup>() is { Enabled: true } group ? group : null;

    /// <summary>Whether a layout group on its parent places it.</summary>
    internal bool IsInGroup => Parent is UiRect { Group: not null } && Element is not { IgnoreLayout: true };

    internal bool IsStretched(Axis axis) => AnchorMin[(int)axis] != AnchorMax[(int)axis];

    /// <summary>The size that it keeps whatever its content and the room are, if it has one.</summary>
    internal float? FixedSize(Axis axis) =>
        Element?.Preferred(axis)
        ?? (IsStretched(axis) || float.IsNaN(_ownSize[(int)axis]) ? null : _ownSize[(int)axis]);

    internal void Resize(Axis axis, float size)
    {
        var delta = size - AnchorSpan[(int)axis];
        if (_sizeDelta[(int)axis] == delta)
            return;
        _sizeDelta = _sizeDelta.WithElement((int)axis, delta);
        Invalidate();
    }

    /// <summary>What it holds has changed, which concerns its ancestors only if it may resize with that.</summary>
    internal void InvalidateContent()
    {
        if (!Object.IsActiveInHierarchy)
            return;
        if (IsInGroup && (FixedSize(Axis.Horizontal) is null || FixedSize(Axis.Vertical) is null))
            ((UiRect)Parent!).InvalidateContent();
        else
            UiSystem.Current.Layouts.Schedule(this);
    }

    /// <summary>Its own size or presence has changed.</summary>
    internal void InvalidateLayout()
    {
        if (IsAttached)
            (IsInGroup ? (UiRect)Parent! : this).InvalidateContent();
    }

    // Also on creation, since a neighbour may ask for a layout before anything is enabled.
    protected override void OnCreate() => InvalidateLayout();

    protected override void OnEnable() => InvalidateLayout();

    protected override void OnDisable() => InvalidateLayout();

    protected override void OnParentChanged() => InvalidateLayout();

    protected override void OnChildrenChanged()
    {
        if (Group is not null)
            InvalidateContent();
    }
}
