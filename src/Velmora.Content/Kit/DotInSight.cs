using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

/// <summary>
/// Hides a red dot while most of the control that wears it is scrolled out of its list's sight. The dot stands out
/// beyond the control's corner, and would otherwise still show for a control that cannot be seen.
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
        if (_list is null || Transform.Parent is not UiRect holder)
            return;

        var whole = ScreenAreaOf(holder);
        var seen = whole.Intersect(ScreenAreaOf(_list.Rect));
        Dot.Enabled = seen.Width * seen.Height >= LeastShareSeen * whole.Width * whole.Height;
    }

    private static Velmora.Engine.Maths.Rect ScreenAreaOf(UiRect rect)
    {
        var (a, b) = (rect.LocalToScreen(rect.Area.Min), rect.LocalToScreen(rect.Area.Max));
        return Velmora.Engine.Maths.Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
