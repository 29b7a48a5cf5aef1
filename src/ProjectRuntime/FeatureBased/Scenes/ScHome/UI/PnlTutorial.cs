using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Managers;
using ProjectRuntime.Tutorial;
using Velmora.Engine.Tweens;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Extensions.Click;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>
/// The overlay through which the tutorials talk, in battle and at home: a text box, cutouts and a hand. Each keeps to
/// its target, since pages slide and popups grow while a step is showing.
/// </summary>
public sealed partial class PnlTutorial : BasePanel
{
    /// <summary>Degrees by which the text box rocks at a tap on a control that the step holds back.</summary>
    private const float HeldBackRock = 2.5f;

    /// <summary>Seconds that the rock lasts.</summary>
    private const float HeldBackRockSeconds = 0.4f;

    /// <summary>The first is <see cref="CutoutRT"/> itself, and the others are copies of it.</summary>
    private readonly List<(UiRect Frame, Transform? Target, Vector2 AdditionalSize)> _cutouts = [];

    /// <summary>The step shown.</summary>
    private PnlTutorialData _stepData = new();

    /// <summary>Raised by every tap on an overlay that takes the touches.</summary>
    public event Action? OnClickNextEvent;

    /// <summary>Lets touches through the full-screen button, or not.</summary>
    public required CanvasGroup PnlTutorialCanvasGroup { get; init; }
    public required UiRect CutoutRT { get; init; }

    /// <summary>What the cutouts are cut from.</summary>
    public required UiRect CutoutBgRT { get; init; }
    public required UiRect TutorialTextBackingRT { get; init; }
    public required SceneObject NpcImageParent { get; init; }
    public required Image NpcImage { get; init; }
    public required Label TutorialText { get; init; }

    /// <summary>Shown while a tap anywhere goes on.</summary>
    public SceneObject? ContinueHint { get; init; }
    public required Button FullScreenButton { get; init; }

    /// <summary>Takes the taps on the shade beside the cutouts, on the controls that the step holds back.</summary>
    public Button? ShadeButton { get; init; }

    /// <summary>Played as the hand points again at a tap on the shade, so that a control held back says so.</summary>
    public AudioPlaybackInfo? HeldBackSound { get; init; }

    public void Init(PnlTutorialData stepData)
    {
        _stepData = stepData;
        TutorialTextBackingRT.SetActive(stepData.ShowTutorialTextBox);
        NpcImageParent.SetActive(stepData.ShowNpc);
        ContinueHint?.SetActive(!stepData.IsClickThrough);
        ShowCutouts();
        ShowHand();
        PnlTutorialCanvasGroup.BlocksPointer = !stepData.IsClickThrough;
        OnLocalizationChanged();
        FollowTargets();
    }

    public void HideHandPointerAndCutouts()
    {
        HideHands();
        RemoveCutouts();
    }

    public void OnClickNextFullScreen() => OnClickNextEvent?.Invoke();

    public void OnLocalizationChanged()
    {
        if (!_stepData.ShowTutorialTextBox)
            return;

        TutorialText.Text = LocalizationManager.Instance[_stepData.TutorialText];
        CommonUtil.ForceRebuildLayoutImmediateRecursive(this.Rect);
        TutorialText.Rebuild();
        TutorialText.Alignment = _stepData.ShowNpc && TutorialText.LineCount >= 2 ? Align.Left : Align.Center;
    }

    public SceneObject AddCutout(Transform? t, Vector2 additionalSize)
    {
        var frame = _cutouts.Count == 0 ? CutoutRT : CutoutRT.Clone(CutoutRT.Parent);
        SetCutoutPosition(frame, t, additionalSize);
        frame.SetActive(true);
        CutoutBgRT.SetActive(true);
        _cutouts.Add((frame, t, additionalSize));
        return frame.Object;
    }

    protected override void OnCreate()
    {
        FullScreenButton.OnClick(OnClickNextFullScreen);
        ShadeButton?.OnClick(OnShadeTapped);
        TutorialTextBackingRT.SetActive(false);
        HideHandPointerAndCutouts();
        LocalizationManager.Instance.OnLocalizationChanged += OnLocalizationChanged;
    }

    protected override void OnLateUpdate() => FollowTargets();

    protected override void OnDestroy()
    {
        KillHandTween();
        PnlTutorialCanvasGroup.KillTweens();
        TutorialTextBackingRT.KillTweens();
        LocalizationManager.Instance.OnLocalizationChanged -= OnLocalizationChanged;
    }

    private static Transform? Find(string path) => SceneObject.Find(path)?.Transform;

    private void OnShadeTapped()
    {
        HeldBackSound.Play();
        ShowHand();
        RockTextBox();
    }

    /// <summary>A shake of the head, so that a refusal is seen as well as heard, with the sound off too.</summary>
    private void RockTextBox()
    {
        var box = TutorialTextBackingRT;
        box.KillTweens();
        if (!box.Object.IsActiveInHierarchy)
            return;

        Tween
            .To(0f, 1f, HeldBackRockSeconds, share => box.LocalEulerAngles = new(0, 0, RockAt(share)))
            .On(box)
            .Unscaled()
            .OnComplete(() => box.LocalEulerAngles = Vector3.Zero);
    }

    /// <summary>Three swings that die away, over the rock's length as 0 to 1.</summary>
    private static float RockAt(float share) => HeldBackRock * MathF.Sin(share * 3 * MathF.Tau) * (1 - share);

    private void ShowCutouts()
    {
        RemoveCutouts();
        if (!_stepData.ShowTutorialCutout)
            return;

        foreach (var (target, additionalSize) in _stepData.CutoutPosAndSizeReferences)
            AddCutout(target, additionalSize);
        foreach (var (path, additionalSize) in _stepData.CutoutPathPosAndSizeReferences)
            AddCutout(Find(path), additionalSize);
    }

    private void RemoveCutouts()
    {
        foreach (var (copy, _, _) in _cutouts.Skip(1))
        {
            copy.SetActive(false);
            copy.Object.Destroy();
        }
        _cutouts.Clear();
        CutoutRT.SetActive(false);
        CutoutBgRT.SetActive(false);
    }

    private void FollowTargets()
    {
        SetRectPosition(TutorialTextBackingRT, _stepData.TutorialTextPosition);
        foreach (var (frame, target, additionalSize) in _cutouts)
            SetCutoutPosition(frame, target, additionalSize);
        PlaceHands();
    }
}
