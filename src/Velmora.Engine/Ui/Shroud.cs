namespace Velmora.Engine.Ui;

/// <summary>Marks a rectangle that a <see cref="Shroud"/> leaves uncovered.</summary>
public sealed class ShroudHole : UiComponent
{
    /// <summary>What the hole is cut to show, all of which it should hold.</summary>
    public Transform? Target { get; set; }
}

/// <summary>
/// Fills its rectangle except for the active holes among its children and siblings. An image on a hole can round
/// it off.
/// </summary>
public sealed class Shroud : Graphic
{
    private readonly List<Rect> _holes = [];

    public override bool Covers(Vector2 point)
    {
        FindHoles();
        return base.Covers(point) && !_holes.Exists(hole => hole.Contains(point));
    }

    public override void Paint(UiPainter painter, Color color)
    {
        FindHoles();
        FillAround(painter, Rect.Area, 0, color);
    }

    private void FindHoles()
    {
        _holes.Clear();
        FindHoles(Transform, Vector2.Zero);
        if (Transform.Parent is { } parent)
            FindHoles(parent, -Transform.LocalPosition.AsVector2());
    }

    private void FindHoles(Transform parent, Vector2 offset)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).Object.Get<ShroudHole>() is not { IsActiveAndEnabled: true } hole)
                continue;
            var area = hole.Rect.AreaInParent;
            _holes.Add(new Rect(area.Min + offset, area.Size));
        }
    }

    private void FillAround(UiPainter painter, Rect area, int holeIndex, Color color)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        if (holeIndex == _holes.Count)
        {
            painter.Fill(area, color);
            return;
        }

        var min = Vector2.Clamp(_holes[holeIndex].Min, area.Min, area.Max);
        var max = Vector2.Clamp(_holes[holeIndex].Max, area.Min, area.Max);
        FillAround(painter, new(area.X, area.Y, area.Width, min.Y - area.Y), holeIndex + 1, color);
        FillAround(painter, new(area.X, max.Y, area.Width, area.Max.Y - max.Y), holeIndex + 1, color);
        FillAround(painter, new(area.X, min.Y, min.X - area.X, max.Y - min.Y), holeIndex + 1, color);
        FillAround(painter, new(max.X, min.Y, area.Max.X - max.X, max.Y - min.Y), holeIndex + 1, color);
    }
}
