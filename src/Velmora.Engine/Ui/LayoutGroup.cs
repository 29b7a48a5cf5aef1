using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

/// <summary>Places its object's active children. A child with a size of its own always keeps it.</summary>
public abstract class LayoutGroup : LayoutComponent
{
    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The children that it places, as of the last measuring.</summary>
    private protected List<UiRect> Items { get; } = [];

    internal Extent Measure(Axis axis)
    {
        Items.Clear();
        foreach (var child in Transform.ChildSpan)
        {
            if (child is UiRect { IsShown: true, Element: not { IgnoreLayout: true } } item)
                Items.Add(item);
        }
        return MeasureItems(axis) + Padding.Total[(int)axis];
    }

    internal abstract void Arrange(Axis axis);

    private protected abstract Extent MeasureItems(Axis axis);

    private protected float Room(Axis axis) => Rect.Size[(int)axis] - Padding.Total[(int)axis];

    private protected Extent LargestItem()
    {
        Extent largest = default;
        foreach (var item in Items)
            largest = Extent.Max(largest, item.Extent);
        return largest;
    }

    /// <summary>Puts an item into a slot that begins so far from the padded left or top.</summary>
    /// <param name="align">Null fills the slot, or centres an item that has a size of its own.</param>
    private protected void PlaceInSlot(UiRect item, Axis axis, float start, float length, Align? align)
    {
        var size = item.FixedSize(axis)
            ?? (align is null ? length : float.Max(item.Extent.Min, float.Min(item.Extent.Preferred, length)));
        Place(item, axis, start + (length - size) * (align ?? Align.Center).Share, size);
    }

    private protected void Place(UiRect item, Axis axis, float start, float size)
    {
        var inner = Padding.Shrink(Rect.Area);
        var low = axis == Axis.Horizontal ? inner.XMin + start : inner.YMax - start - size;
        item.Resize(axis, size);
        var position = low + size * item.Pivot[(int)axis] + item.Shift[(int)axis];
        item.LocalPosition = item.LocalPosition.WithElement((int)axis, position);
    }
}
