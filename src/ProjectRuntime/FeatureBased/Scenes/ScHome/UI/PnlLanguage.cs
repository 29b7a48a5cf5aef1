/*
 * Lets the player pick one of three languages, each button passing its language to Choose, which
 * applies it and closes the panel.
 */
using ProjectRuntime.Core;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The language picker.</summary>
public sealed class PnlLanguage : BasePanel
{
    public required Button CloseButton { get; init; }
    public required Button EnButton { get; init; }
    public required Button ZhHansButton { get; init; }
    public required Button ZhHantButton { get; init; }

    protected override void OnCreate()
    {
        EnButton.OnClick.Add(() => Choose(EnumLanguage.EN));
        ZhHansButton.OnClick.Add(() => Choose(EnumLanguage.ZH_HANS));
        ZhHantButton.OnClick.Add(() => Choose(EnumLanguage.ZH_HANT));
        // Closing takes the same path with the language already in use, so the button sounds and
        // closes like the others without changing the choice.
        CloseButton.OnClick.Add(() => Choose(LocalizationManager.Instance.GetLanguage()));
    }

    private void Choose(EnumLanguage language)
    {
        SoundManager.Instance.PlaySfxButtonDefault();
        LocalizationManager.Instance.SetLanguage(language);
        Close();
    }
}
