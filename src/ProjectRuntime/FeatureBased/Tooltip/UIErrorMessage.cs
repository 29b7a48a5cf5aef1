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

    public required Label MessageText { get; init; }
    public required Animator Animator { get; init; }

    public void Init(string key, params object?[] args)
    {
        (_key, _args) = (key, args);
        RefreshText();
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
