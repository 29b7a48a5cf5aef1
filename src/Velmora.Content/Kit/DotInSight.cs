using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

/// <summary>
/// Hides a red dot while most of the control that wears it is scrolled out of its list's sight, or while the guide's
/// overlay takes the taps at its place. The dot stands out beyond the control's corner, and would otherwise still show
/// for a control that cannot be seen, or invite a tap that the guide holds back.
/// </summary>
public sealed class DotInSight : UiComponent
{
    /// <summary>How much of the control must be in sight for its dot to show.</summary>
    private const float LeastShareSeen = 0.5f;

    private ClipMask? _list;

    public required Image Dot { get; init; }

    protected override void OnEnable() => _list = Transform.Parent?.GetInParent<ClipMask>();

    protected override void OnLateUpdate()
    {
        if (Transform.Parent is not UiRect holder)
            return;
        Dot.Enabled = IsInSight(holder) && !IsHeldBackByGuide();
    }

    private bool IsInSight(UiRect holder)
    {
        if (_list is null)
            return true;
        var whole = ScreenAreaOf(holder);
        var seen = whole.Intersect(ScreenAreaOf(_list.Rect));
        return seen.Width * seen.Height >= LeastShareSeen * whole.Width * whole.Height;
    }

    /// <summary>The overlay is the first to take a tap at the dot's middle, so a tap there would not reach its control.</summary>
    private bool IsHeldBackByGuide() =>
        PanelManager.Instance.GetPanelInStack<PnlTutorial>() is { } overlay
        && Pointer.Raycast(Dot.Rect.LocalToScreen(Dot.Rect.Area.Center)) is { } hit
        && hit.Object.Transform.IsWithin(overlay.Transform);

    private static Velmora.Engine.Maths.Rect ScreenAreaOf(UiRect rect)
    {
        var (a, b) = (rect.LocalToScreen(rect.Area.Min), rect.LocalToScreen(rect.Area.Max));
        return Velmora.Engine.Maths.Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
