/*
 * Makes two sweeps over the shown rectangles for each axis: extents are measured from the leaves
 * up, then sizes and places are handed down from the root. The vertical measuring relies on the
 * widths that the horizontal arranging has just set.
 */
namespace Velmora.Engine.Ui;

/// <summary>Lays out a subtree: widths first, since how tall a text or a grid is depends on how wide it is.</summary>
internal static class LayoutPass
{
    public static void Run(UiRect root)
    {
        foreach (var axis in (ReadOnlySpan<Axis>)[Axis.Horizontal, Axis.Vertical])
        {
            Measure(root, axis);
            Arrange(root, axis);
        }
    }

    private static void Measure(UiRect rect, Axis axis)
    {
        foreach (var child in rect.ChildSpan)
        {
            if (child is UiRect { IsShown: true } shown)
                Measure(shown, axis);
        }

        // A group comes before other content, and a fixed size overrides both, along with the
        // element's limits.
        var content = rect.Group?.Measure(axis) ?? rect.Get<ILayoutContent>()?.Measure(axis) ?? default;
        rect.Extent = rect.FixedSize(axis) is { } size
            ? Extent.Fixed(size)
            : rect.Element?.Limit(axis, content) ?? content;
    }

    private static void Arrange(UiRect rect, Axis axis)
    {
        // Lets LayoutQueue.Flush skip a root inside this subtree that still waits its turn.
        rect.IsLayoutPending = false;
        if (!rect.IsInGroup && !rect.IsStretched(axis))
            rect.Resize(axis, rect.Extent.Preferred);

        rect.Group?.Arrange(axis);
        foreach (var child in rect.ChildSpan)
        {
            if (child is UiRect { IsShown: true } shown)
                Arrange(shown, axis);
        }
    }
}
