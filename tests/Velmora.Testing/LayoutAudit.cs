using Velmora.Engine.Ui;

namespace Velmora.Testing;

/// <summary>Looks over the texts that are showing for what a player would see as broken.</summary>
public static class LayoutAudit
{
    /// <summary>Canvas units by which a text's line box may cross an edge; the box is larger than the ink.</summary>
    private const float Tolerance = 6;

    /// <summary>One line for each fault. Let animations finish first.</summary>
    public static List<string> Run()
    {
        Layout.Flush();
        List<string> faults = [];
        foreach (var canvas in Canvas.InDrawOrder.ToArray().Where(canvas => canvas.Root.Mode != CanvasMode.World))
        {
            List<PlacedGraphic> graphics = [];
            canvas.CollectGraphics(graphics);
            foreach (var (graphic, placement) in graphics)
            {
                if (graphic is Label { Text.Length: > 0 } label && placement.Alpha * label.Color.A > 0)
                    faults.AddRange(FaultsOf(label, placement, canvas).Select(fault => $"{label.Object}: \"{label.Text}\" {fault}"));
            }
        }
        return faults;
    }

    private static IEnumerable<string> FaultsOf(Label label, Placement placement, Canvas canvas)
    {
        if (label.Text.Contains("LOC_"))
            yield return "shows a raw key";
        else if (label.Text.Contains("{0"))
            yield return "shows an unfilled placeholder";
        else if (label.IsOverflowing)
            yield return $"needs {label.TextArea.Size:F0} but has {label.Rect.Size:F0}";

        var area = placement.ToCanvas.Enclose(label.TextArea);
        var visible = placement.Clip?.Intersect(canvas.Root.Rect.Area) ?? canvas.Root.Rect.Area;
        var cut = Vector2.Max(visible.Min - area.Min, area.Max - visible.Max);
        var scrolls = label.Transform.Parent is { } parent ? ScrollViewsAround(parent).ToList() : [];
        if (
            (cut.X > Tolerance && !scrolls.Exists(view => view.Horizontal))
            || (cut.Y > Tolerance && !scrolls.Exists(view => view.Vertical))
        )
            yield return "is cut off by a mask or the screen's edge";
    }

    private static IEnumerable<ScrollView> ScrollViewsAround(Transform node)
    {
        for (var view = node.GetInParent<ScrollView>(); view != null; view = view.Transform.Parent?.GetInParent<ScrollView>())
            yield return view;
    }
}
