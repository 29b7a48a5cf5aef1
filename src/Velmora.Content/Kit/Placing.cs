using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

/// <summary>
/// Where a widget goes and how large it is. Left alone it is as large as its content, and its row, column or stack
/// places it. <c>At</c>, <c>On</c>, <c>Fill</c> and <c>Dock</c> take it out of that flow and pin it to its parent.
/// </summary>
public static class Placing
{
    extension<T>(T widget)
        where T : Component
    {
        public T Size(float width, float height) => widget.Width(width).Height(height);

        public T Size(float side) => widget.Size(side, side);

        public T Width(float width) => widget.Do(_ => widget.Rect.SetSize(Axis.Horizontal, width));

        public T Height(float height) => widget.Do(_ => widget.Rect.SetSize(Axis.Vertical, height));

        public T MinSize(float width = 0, float height = 0) =>
            widget.Do(_ => ElementOf(widget).MinSize = new(width, height));

        /// <summary>Beyond this a text shrinks or wraps.</summary>
        public T MaxWidth(float width) =>
            widget.Do(_ => ElementOf(widget).MaxSize = new(width, float.PositiveInfinity));

        /// <summary>Takes a share of the room that the others in its row or column leave.</summary>
        public T Grow(float weight = 1) => widget.Do(_ => ElementOf(widget).Weight = weight);

        /// <summary>Keeps its own size across its row or column, and sits there.</summary>
        public T AlignSelf(Align align) => widget.Do(_ => ElementOf(widget).Alignment = align);

        /// <summary>Lies inside that corner or edge of its parent, moved by x to the right and y up.</summary>
        public T At(Anchor anchor, float x = 0, float y = 0) =>
            widget.Pin(PointOf(anchor), PointOf(anchor), PointOf(anchor), new(x, y));

        /// <summary>Has its centre on that corner or edge of its parent, as a badge does.</summary>
        public T On(Anchor anchor, float x = 0, float y = 0) =>
            widget.Pin(PointOf(anchor), PointOf(anchor), new(0.5f), new(x, y));

        public T Fill(float margin) => widget.Fill(margin, margin, margin, margin);

        /// <summary>Covers its parent, less these margins.</summary>
        public T Fill(float left = 0, float top = 0, float right = 0, float bottom = 0)
        {
            ElementOf(widget).IgnoreLayout = true;
            widget.Rect.Stretch(new Insets(left, top, right, bottom));
            return widget;
        }

        /// <summary>Spans its parent's width at the top or bottom, so far in from that edge and from the sides.</summary>
        public T Dock(Anchor edge, float inset = 0, float sides = 0)
        {
            var y = PointOf(edge).Y;
            widget.Pin(new(0, y), new(1, y), new(0.5f, y), new(0, y > 0.5f ? -inset : inset));
            widget.Rect.SizeDelta = widget.Rect.SizeDelta with { X = -2 * sides };
            return widget;
        }

        /// <summary>Shows so far from its place, without disturbing its neighbours.</summary>
        public T Shifted(float x, float y) => widget.Do(_ => widget.Rect.Shift = new(x, y));

        /// <summary>Counter-clockwise.</summary>
        public T Rotated(float degrees) => widget.Do(_ => widget.Transform.LocalEulerAngles = new(0, 0, degrees));

        public T Scaled(float factor) => widget.Do(_ => widget.Transform.LocalScale = new(factor));

        public T Padding(float all) => widget.Padding(all, all);

        public T Padding(float horizontal, float vertical) =>
            widget.Padding(horizontal, vertical, horizontal, vertical);

        public T Padding(float left, float top, float right, float bottom) =>
            widget.Do(_ => GroupOf<LayoutGroup>(widget).Padding = new(left, top, right, bottom));

        /// <summary>The space between the children of a row, column or grid.</summary>
        public T Gap(float gap)
        {
            if (GroupOf<LayoutGroup>(widget) is GridLayout grid)
                grid.Spacing = new(gap);
            else
                GroupOf<LinearLayout>(widget).Spacing = gap;
            return widget;
        }

        /// <summary>Where the children gather along a row or column, or in a grid's last row.</summary>
        public T Justify(Align align)
        {
            if (GroupOf<LayoutGroup>(widget) is GridLayout grid)
                grid.Justify = align;
            else
                GroupOf<LinearLayout>(widget).Justify = align;
            return widget;
        }

        /// <summary>Where the children sit across a row or column; null stretches them.</summary>
        public T AlignItems(Align? align) => widget.Do(_ => GroupOf<LinearLayout>(widget).CrossAlignment = align);

        private T Pin(Vector2 min, Vector2 max, Vector2 pivot, Vector2 offset)
        {
            ElementOf(widget).IgnoreLayout = true;
            var rect = widget.Rect;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (min, max, pivot, offset);
            return widget;
        }
    }

    private static Vector2 PointOf(Anchor anchor) => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;

    private static LayoutElement ElementOf(Component widget) =>
        widget.Get<LayoutElement>() ?? widget.Object.Add<LayoutElement>();

    /// <summary>The group that holds what the widget was given as its children.</summary>
    private static TGroup GroupOf<TGroup>(Component widget)
        where TGroup : LayoutGroup =>
        (
            widget switch
            {
                ScrollView view => view.Content,
                ScreenFrame frame => frame.Body,
                LipButton button => button.Face,
                _ => widget,
            }
        ).Require<TGroup>();
}
