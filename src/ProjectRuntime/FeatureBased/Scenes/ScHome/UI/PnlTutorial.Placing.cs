using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Util;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// Where a control or a thing in the world lies on the overlay. Without a target, nothing moves.
public sealed partial class PnlTutorial
{
    public Vector2 GetUiPosition(Vector3 worldPosition, Camera? lookingCamera = null) =>
        CameraHelper.GetUiPosition(lookingCamera ?? Camera.Main!, this.Rect.Size, worldPosition).XY;

    /// <summary>The middle of a rectangle, wherever its pivot is, or the position of anything else.</summary>
    public Vector3 ConvertToLocalPosition(Transform target) =>
        (target is UiRect rect ? Project(rect, rect.Area.Center) : GetUiPosition(target.Position)).WithZ(0);

    public void SetRectPosition(UiRect rectToSetPosition, Transform? target)
    {
        if (target.IsAlive())
            rectToSetPosition.LocalPosition = ConvertToLocalPosition(target);
    }

    public void SetCutoutPosition(UiRect cutout, Transform? target, Vector2 additionalSize)
    {
        if (!target.IsAlive())
            return;

        if (cutout.Get<ShroudHole>() is { } hole)
            hole.Target = target;
        if (target is UiRect shown && AreaShownBy(shown) is { } area)
        {
            (cutout.Size, cutout.LocalRotation) = (additionalSize + area.Size, Quaternion.Identity);
            cutout.LocalPosition = area.Center.WithZ(0);
            return;
        }
        cutout.Size = additionalSize + (target is UiRect rect ? ProjectedSizeOf(rect) : Vector2.Zero);
        cutout.LocalRotation = target is UiRect ? target.LocalRotation : Quaternion.Identity;
        SetRectPosition(cutout, target);
    }

    /// <summary>
    /// All that a control on a screen canvas shows, with what it wears beyond its rectangle, such as a tag or a red
    /// dot, so that a cutout holds the whole of it. Null on a world canvas, or where it shows nothing.
    /// </summary>
    private Rect? AreaShownBy(UiRect target)
    {
        if (
            target.GetInParent<Canvas>() is not { Root.Mode: not CanvasMode.World } canvas
            || canvas.AreaShownBy(target) is not { } area
            || !this.Rect.TryScreenToLocal(canvas.Root.Rect.LocalToScreen(area.Min), out var min)
            || !this.Rect.TryScreenToLocal(canvas.Root.Rect.LocalToScreen(area.Max), out var max)
        )
            return null;
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    private Vector2 ProjectedSizeOf(UiRect rect)
    {
        var (min, max) = (rect.Area.Min, rect.Area.Max);
        var corner = Project(rect, min);
        return new(
            Vector2.Distance(corner, Project(rect, new(max.X, min.Y))),
            Vector2.Distance(corner, Project(rect, new(min.X, max.Y)))
        );
    }

    /// <summary>A screen canvas follows its camera late in the frame, so its points go by way of the screen.</summary>
    private Vector2 Project(UiRect rect, Vector2 point) =>
        rect.GetInParent<Canvas>() is { Root.Mode: not CanvasMode.World }
        && this.Rect.TryScreenToLocal(rect.LocalToScreen(point), out var local)
            ? local
            : GetUiPosition(rect.TransformPoint(point.WithZ(0)));
}
