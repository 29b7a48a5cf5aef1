namespace Velmora.Engine.Ui;

/// <summary>A component whose settings shape a layout.</summary>
public abstract class LayoutComponent : UiComponent
{
    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => Invalidate();

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsAttached)
            Invalidate();
    }

    private void Invalidate()
    {
        Rect.InvalidateLayout();
        if (Transform.Parent is UiRect { Group: not null } parent && this is LayoutElement)
            parent.InvalidateContent();
    }
}

/// <summary>What an object asks of the layout, beyond what its content does.</summary>
public sealed class LayoutElement : LayoutComponent
{
    /// <summary>Leaves the object to its anchors, as if its parent had no layout group.</summary>
    public bool IgnoreLayout
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Overrides both the content's width and the rectangle's own.</summary>
    public float? PreferredWidth
    {
        get;
        set => Change(ref field, value);
    }

    public float? PreferredHeight
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 MinSize
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The most that its content can make it ask for.</summary>
    public Vector2 MaxSize
    {
        get;
        set => Change(ref field, value);
    } = Vector2.PositiveInfinity;

    /// <summary>Its share of what the others leave of a row or a column.</summary>
    public float Weight
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Its place across a row or a column, at its own size, whatever the group does with the others.</summary>
    public Align? Alignment
    {
        get;
        set => Change(ref field, value);
    }

    internal float? Preferred(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    internal Extent Limit(Axis axis, Extent content)
    {
        var (min, max) = (MinSize[(int)axis], MaxSize[(int)axis]);
        return Extent.Max(Extent.Fixed(min), new(float.Min(content.Min, max), float.Min(content.Preferred, max)));
    }
}
