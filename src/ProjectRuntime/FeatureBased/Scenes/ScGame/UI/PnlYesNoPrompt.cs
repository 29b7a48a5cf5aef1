/*
 * Shows a modal question with two answer buttons and runs the callback that belongs to the chosen
 * one. OnCreate keeps the background hidden until Init has stored the text keys, filled the labels
 * and wired both buttons. Either button leads to Answer, which closes the panel. The keys are kept
 * rather than the resolved texts, so that a language change can fill the labels again.
 */
using ProjectRuntime.Core;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Extensions.Click;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI;

/// <summary>Asks one question and closes at the first answer.</summary>
public sealed class PnlYesNoPrompt : BasePanel
{
    private (string Title, string Prompt, string Yes, string No) _keys = ("", "", "", "");

    public required Label TitleText { get; init; }
    public required Label PromptText { get; init; }
    public required Label YesButtonText { get; init; }
    public required Label NoButtonText { get; init; }
    public required SceneObject PanelBackground { get; init; }
    public required Button YesButton { get; init; }
    public required Button NoButton { get; init; }
    public AudioPlaybackInfo? ButtonClickSfx { get; init; }

    /// <summary>All four texts are text keys.</summary>
    public void Init(
        string titleLocString,
        string promptLocString,
        Action? yesCallback,
        Action? noCallback = null,
        string yesText = "LOC_PNL_YESNOPROMPT_YES",
        string noText = "LOC_PNL_YESNOPROMPT_NO"
    )
    {
        // Stored before RefreshTexts, which reads its keys from here.
        _keys = (titleLocString, promptLocString, yesText, noText);
        RefreshTexts();
        YesButton.OnClick(() => Answer(yesCallback));
        NoButton.OnClick(() => Answer(noCallback));
        PanelBackground.SetActive(true);
    }

    protected override void OnCreate()
    {
        PanelBackground.SetActive(false);
        LocalizationManager.Instance.OnLocalizationChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LocalizationManager.Instance.OnLocalizationChanged -= RefreshTexts;

    /// <summary>
    /// A null callback is allowed and makes the button only close the panel. The callback runs
    /// before Close, so this prompt is not yet closing while it executes.
    /// </summary>
    private void Answer(Action? callback)
    {
        // The buttons still take taps while the panel animates out.
        if (Closing)
            return;

        SoundManager.Instance.PlayAudioPlaybackInfoAsync(ButtonClickSfx).Forget();
        callback?.Invoke();
        Close();
    }

    private void RefreshTexts()
    {
        var texts = LocalizationManager.Instance;
        TitleText.Text = texts[_keys.Title];
        PromptText.Text = texts[_keys.Prompt];
        YesButtonText.Text = texts[_keys.Yes];
        NoButtonText.Text = texts[_keys.No];
    }
}
