using Velmora.Engine.Physics;

namespace Velmora.Engine.Ui;

/// <summary>What a graphic inherits from the objects above it. Its space is the root canvas's.</summary>
/// <param name="Clip">All that masks leave visible, or null under none.</param>
public readonly record struct Placement(Matrix4x4 ToCanvas, float Alpha, Rect? Clip, bool TakesTaps);

public readonly record struct PlacedGraphic(Graphic Graphic, Placement Placement)
{
    /// <summary>What it draws on, or for a text what its lines fill, in the root canvas's space.</summary>
    public Rect Area => Placement.ToCanvas.Enclose((Graphic as Label)?.TextArea ?? Graphic.Rect.Area);

    /// <summary>As much of <see cref="Area"/> as the masks leave.</summary>
    public Rect VisibleArea => Placement.Clip?.Intersect(Area) ?? Area;

    public float Opacity => Placement.Alpha * Graphic.Color.A;
}

public sealed partial class Canvas
{
    /// <summary>Appends the enabled graphics that this canvas draws, from back to front.</summary>
    public void CollectGraphics(List<PlacedGraphic> graphics)
    {
        var placement = new Placement(Rect.LocalTo(Root.Transform), 1, null, TakesTaps: true);
        for (var node = Transform.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Enabled: true } group)
                placement = group.ApplyTo(placement);
        }
        Collect(Transform, placement, graphics);
    }

    /// <summary>
    /// The upright rectangle around all that the graphics of <paramref name="subtree"/> show on this canvas, in the
    /// root canvas's space; null if they show nothing.
    /// </summary>
    public Rect? AreaShownBy(Transform subtree)
    {
        var graphics = new List<PlacedGraphic>();
        CollectGraphics(graphics);
        Rect? shown = null;
        foreach (var placed in graphics)
        {
            var area = placed.VisibleArea;
            if (placed.Graphic.Transform.IsWithin(subtree) && placed.Opacity > 0 && area is { Width: > 0, Height: > 0 })
                shown = shown?.Union(area) ?? area;
        }
        return shown;
    }

    internal void AppendHits(Vector2 screenPoint, List<PointerHit> hits)
    {
        if (!Root.TryFromScreen(screenPoint, out var point) || IsBlockedAt(screenPoint, point))
            return;

        var graphics = new List<PlacedGraphic>();
        CollectGraphics(graphics);
        graphics.Reverse();
        foreach (var (graphic, placement) in graphics)
        {
            if (
                graphic.IsHitTarget
                && placement.TakesTaps
                && placement.Clip?.Contains(point) != false
                && placement.ToCanvas.TryUnproject(point, out var local)
                && graphic.Covers(local)
            )
                hits.Add(new PointerHit(graphic, this));
        }
    }

    private bool IsBlockedAt(Vector2 screenPoint, Vector2 point)
    {
        if (
            Get<CanvasRaycaster>() is not { } raycaster
            || raycaster.BlockingMask == default
            || EffectiveCamera is not { } camera
        )
            return false;
        var ray = camera.ScreenPointToRay(screenPoint);
        var distance = Vector3.Distance(ray.Origin, Root.Transform.TransformPoint(new(point, 0)));
        return PhysicsQuery.Raycast(ray, out _, distance, raycaster.BlockingMask);
    }

    private void Collect(Transform node, Placement placement, List<PlacedGraphic> graphics)
    {
        ClipMask? mask = null;
        foreach (var component in node.Object.Components)
        {
            if (component is Canvas nested && nested != this && (nested.OverrideSorting || !nested.Enabled))
                return;
            if (component is CanvasGroup { Enabled: true } group)
                placement = group.ApplyTo(placement);
            else if (component is ClipMask { Enabled: true } clipMask)
                mask = clipMask;
        }

        foreach (var component in node.Object.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic)
                graphics.Add(new PlacedGraphic(graphic, placement));
        }

        if (mask is not null)
        {
            var window = placement.ToCanvas.Enclose(mask.Padding.Shrink(mask.Rect.Area));
            placement = placement with { Clip = placement.Clip?.Intersect(window) ?? window };
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.Object.IsActiveInHierarchy)
                Collect(child, placement with { ToCanvas = child.LocalToParent * placement.ToCanvas }, graphics);
        }
    }
}
