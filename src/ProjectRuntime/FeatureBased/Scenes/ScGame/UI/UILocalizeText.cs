using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI;

/// <summary>Keeps the label on its object showing one text key in the display language.</summary>
public sealed class UILocalizeText : Component
{
    public string Key { get; set; } = "";

    protected override void OnStart()
    {
        RefreshText();
        LocalizationManager.Instance.OnLocalizationChanged += RefreshText;
    }

    protected override void OnDestroy() => LocalizationManager.Instance.OnLocalizationChanged -= RefreshText;

    private void RefreshText() => Get<Label>()?.Text = LocalizationManager.Instance[Key];
}
