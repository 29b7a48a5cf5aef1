using ProjectRuntime.Core;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions.Click;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The options popup of the home scene.</summary>
public sealed class PnlSetting : OptionsPanel
{
    public required Button CloseButton { get; init; }

    /// <summary>A place for an option that the game does not have.</summary>
    public Toggle? InvertedControlToggle { get; init; }

    protected override void OnCreate()
    {
        base.OnCreate();
        CloseButton.OnClick(() =>
        {
            SoundManager.Instance.PlaySfxButtonDefault();
            Close();
        });
    }
}
