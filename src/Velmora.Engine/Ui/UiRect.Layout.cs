namespace Velmora.Engine.Ui;

public sealed partial class UiRect
{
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
