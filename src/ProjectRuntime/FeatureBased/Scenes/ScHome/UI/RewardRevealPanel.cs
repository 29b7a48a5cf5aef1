using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Extensions.Click;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A popup on which rewards spring in one after another, and then an OK button. It grants nothing.</summary>
public abstract class RewardRevealPanel : BasePanel
{
    private const float FirstFrameDelay = 0.2f;
    private const float FrameInterval = 0.25f;

    /// <summary>So that the wait of a skipped reveal does not cut the next one short.</summary>
    private int _revealsStarted;

    /// <summary>All that is visible; hidden until there is something to show.</summary>
    public required SceneObject PanelParent { get; init; }
    public required UIRewardFrame RewardFramePrefab { get; init; }
    public required UiRect RewardContainerRT { get; init; }
    public required Button OkButton { get; init; }
    public required Button SkipAnimationButton { get; init; }

    /// <summary>Words that say the reveal can be skipped, shown with the skip button, where the popup places them.</summary>
    public SceneObject? SkipHint { get; init; }
    public AudioPlaybackInfo? OkButtonSound { get; init; }
    public AudioPlaybackInfo? PanelAppearSound { get; init; }

    protected override void OnCreate()
    {
        OkButton.OnClick(OnOkButtonClick);
        SkipAnimationButton.OnClick(OnSkipAnimationButtonClick);
        PanelParent.SetActive(false);
        ShowSkipButton(false);
    }

    protected abstract void RaiseOkButtonPressed();

    protected void ShowRewardFrames(IEnumerable<ResourceStruct> rewards)
    {
        var delay = FirstFrameDelay;
        foreach (var reward in rewards)
        {
            var frame = RewardFramePrefab.Clone(RewardContainerRT);
            frame.Init(reward);
            frame.PlaySpawnInAnimation(delay).Forget();
            delay += FrameInterval;
        }

        OkButton.SetActive(false);
        DisplayOkButtonLater(delay).Forget();
        PanelAppearSound.Play();
        PanelParent.SetActive(true);
        ShowSkipButton(true);
    }

    /// <summary>May run twice for one reveal.</summary>
    protected virtual void OnEndOfAnimation()
    {
        ShowSkipButton(false);
        OkButton.SetActive(true);
    }

    private void ShowSkipButton(bool isShown)
    {
        SkipAnimationButton.SetActive(isShown);
        SkipHint?.SetActive(isShown);
    }

    private async Task DisplayOkButtonLater(float delay)
    {
        var reveal = ++_revealsStarted;
        await Wait.UnscaledSeconds(delay);
        if (this.IsAlive() && reveal == _revealsStarted)
            OnEndOfAnimation();
    }

    private void OnSkipAnimationButtonClick()
    {
        foreach (var frame in RewardContainerRT.GetAllInChildren<UIRewardFrame>(includeInactive: true))
            frame.EndSpawnInAnimation();
        OnEndOfAnimation();
    }

    private void OnOkButtonClick()
    {
        if (Closing)
            return;
        OkButtonSound.Play();
        RaiseOkButtonPressed();
        Close();
    }
}
