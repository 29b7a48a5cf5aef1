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

    /// <summary>
    /// Room left between a message at rest and the control that it was raised above: a message rises into place from
    /// 100 units lower, and must not cross the control meanwhile.
    /// </summary>
    private const float GapAboveSource = 112;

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
    /// Puts the message just above a control at the foot of the screen, such as a tab, where the player looks, and
    /// clear of the page's title.
    /// </summary>
    public void RiseAbove(UiRect source)
    {
        if (Banner is null || Transform is not UiRect toast || toast.Parent is not { } container)
            return;

        Layout.RebuildNow(toast);
        var top = container.InverseTransformPoint(source.TransformPoint(new Vector3(0, source.Area.Max.Y, 0))).Y;
        var bottom = container.InverseTransformPoint(Banner.TransformPoint(new Vector3(0, Banner.Area.Min.Y, 0))).Y;
        Transform.LocalPosition += new Vector3(0, top + GapAboveSource - bottom, 0);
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

    private void RefreshText() => MessageText.Text = LocalizationManager.Instance.Format(_key, _args);
}
