using ProjectRuntime.Managers;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Tooltip;

/// <summary>A toast, which removes itself when its animation has played.</summary>
public sealed class UIErrorMessage : Component
{
    public const string Address = "UIErrorMessageFrame.prefab";

    /// <summary>Between the banners of messages stacked one over the other.</summary>
    private const float StackGap = 16;

    private string _key = "";
    private object?[] _args = [];
    private string? _frameKey;

    public required Label MessageText { get; init; }
    public required Animator Animator { get; init; }

    /// <summary>The box that carries the text, at rest; without one a message stays where its template puts it.</summary>
    public UiRect? Banner { get; init; }

    public void Init(string key, params object?[] args)
    {
        (_key, _args) = (key, args);
        RefreshText();
    }

    /// <summary>
    /// Sets the message within the words of another text, whose one placeholder it fills: a condition that is also a
    /// quest's words, "Clear World 2", reads as what unlocks a feature, "Clear World 2 to unlock".
    /// </summary>
    public UIErrorMessage Within(string frameKey)
    {
        _frameKey = frameKey;
        RefreshText();
        return this;
    }

    /// <summary>
    /// Puts the message in the middle of the screen, for a control at the screen's edge, such as a tab: there it is
    /// clear of the page's title at the top and of its main button at the foot. A page whose controls fill its middle
    /// gives the open <paramref name="area"/> to centre it on instead.
    /// </summary>
    public void ShowInMiddle(UiRect? area = null)
    {
        if (Banner is null || Transform is not UiRect toast || toast.Parent is not { } container)
            return;

        Layout.RebuildNow(toast);
        var middle = area is null
            ? 0
            : container.InverseTransformPoint(area.TransformPoint(new Vector3(area.Area.Center, 0))).Y;
        var (bottom, top) = RestingSpan(container);
        Transform.LocalPosition += new Vector3(0, middle - (bottom + top) / 2, 0);
    }

    protected override void OnCreate() => LocalizationManager.Instance.OnLocalizationChanged += RefreshText;

    protected override void OnDestroy() => LocalizationManager.Instance.OnLocalizationChanged -= RefreshText;

    /// <summary>Once placed, by then, it makes room for itself.</summary>
    protected override void OnStart() => LiftOlderMessagesAbove();

    protected override void OnUpdate()
    {
        if (!(Animator.CurrentState.NormalizedTime >= 1))
            return;

        // Destruction completes at the end of the frame, but the container must look empty now.
        Object.Destroy();
        Transform.SetParent(null);
        TooltipManager.Instance.HideCanvasIfEmpty();
    }

    /// <summary>
    /// Moves up the older messages that its banner would cover, and those that they then would, so that refusals in
    /// quick succession stack rather than pile. All rise on the same curve, so the older stay above.
    /// </summary>
    private void LiftOlderMessagesAbove()
    {
        if (Banner is null || Transform is not UiRect toast || toast.Parent is not { } container)
            return;

        var (floor, ceiling) = RestingSpan(container);
        var older = container
            .Children.Take(toast.SiblingIndex)
            .Select(child => child.Get<UIErrorMessage>())
            .OfType<UIErrorMessage>()
            .Where(message => message.Banner is not null)
            .Reverse();
        foreach (var message in older)
        {
            var (bottom, top) = message.RestingSpan(container);
            var lift = ceiling + StackGap - bottom;
            if (top <= floor || lift <= 0)
                continue;
            message.Transform.LocalPosition += new Vector3(0, lift, 0);
            ceiling = top + lift;
        }
    }

    /// <summary>Where the banner's lower and upper edges lie in the container, leaving out its animated rise.</summary>
    private (float Bottom, float Top) RestingSpan(Transform container)
    {
        var banner = Banner!;
        var area = banner.Area;
        float HeightOf(float y) => container.InverseTransformPoint(banner.TransformPoint(new Vector3(area.X, y, 0))).Y;
        return (HeightOf(area.YMin) - banner.Shift.Y, HeightOf(area.YMax) - banner.Shift.Y);
    }

    private void RefreshText()
    {
        var texts = LocalizationManager.Instance;
        var message = texts.Format(_key, _args);
        MessageText.Text = _frameKey is null ? message : texts.Format(_frameKey, message);
    }
}
