using Velmora.Engine.Ui;

namespace ProjectRuntime.Core.Solvane;

public static partial class CommonUtil
{
    /// <summary>Brings every layout under a rectangle up to date, so that sizes can be read at once.</summary>
    public static void ForceRebuildLayoutImmediateRecursive(UiRect rect) => Layout.RebuildNow(rect);

    /// <summary>Scrolls just far enough for a child and a margin around it to be in view.</summary>
    public static void KeepChildInScrollViewPort(ScrollView scrollView, UiRect child, Vector2 margin)
    {
        ForceRebuildLayoutImmediateRecursive(scrollView.Rect);
        var (viewport, content) = (scrollView.Viewport, scrollView.Content);
        var corners = child.GetWorldCorners();
        var min = InViewport(corners[0]) - margin;
        var max = InViewport(corners[2]) + margin;
        var view = viewport.Area;

        // A child too large to fit shows its right and its bottom edge.
        var x = max.X > view.Max.X ? max.X - view.Max.X : float.Min(min.X - view.Min.X, 0);
        var y = min.Y < view.Min.Y ? min.Y - view.Min.Y : float.Max(max.Y - view.Max.Y, 0);
        content.AnchoredPosition -= new Vector2(scrollView.Horizontal ? x : 0, scrollView.Vertical ? y : 0);

        if (scrollView.Horizontal)
            scrollView.HorizontalPosition = Scalar.Clamp01(scrollView.HorizontalPosition);
        if (scrollView.Vertical)
            scrollView.VerticalPosition = Scalar.Clamp01(scrollView.VerticalPosition);

        Vector2 InViewport(Vector3 point) => viewport.InverseTransformPoint(point).AsVector2();
    }
}
