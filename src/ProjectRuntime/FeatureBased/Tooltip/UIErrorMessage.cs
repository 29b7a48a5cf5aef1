using ProjectRuntime.Managers;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Tooltip;

/// <summary>A toast, which removes itself when its animation has played.</summary>
public sealed class UIErrorMessage : Component
{
    public const string Address = "UIErrorMessageFrame.prefab";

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
    /// clear of the page's title at the top and of its main button at the foot.
    /// </summary>
    public void ShowInMiddle()
    {
        if (Banner is null || Transform is not UiRect toast || toast.Parent is not { } container)
            return;

        Layout.RebuildNow(toast);
        var centre = container.InverseTransformPoint(Banner.TransformPoint(new Vector3(Banner.Area.Center, 0))).Y;
        Transform.LocalPosition -= new Vector3(0, centre, 0);
    }

    protected override void OnCreate() => LocalizationManager.Instance.OnLocalizationChanged += RefreshText;

    protected override void OnDestroy() => LocalizationManager.Instance.OnLocalizationChanged -= RefreshText;

    protected override void OnUpdate()
    {
        if (!(Animator.CurrentState.NormalizedTime >= 1))
            return;

        // Destruction completes at the end of the frame, but the container must look empty now.
        Object.Destroy();
        Transform.SetParent(null);
        TooltipManager.Instance.HideCanvasIfEmpty();
    }

    private void RefreshText()
    {
        var texts = LocalizationManager.Instance;
        var message = texts.Format(_key, _args);
        MessageText.Text = _frameKey is null ? message : texts.Format(_frameKey, message);
    }
}
