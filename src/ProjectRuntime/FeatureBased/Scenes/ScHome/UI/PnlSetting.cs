using ProjectRuntime.Core;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Extensions.Click;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The options popup of the home scene; <see cref="OptionControls"/> does its work.</summary>
public sealed class PnlSetting : BasePanel
{
    public required Button CloseButton { get; init; }

    /// <summary>A place for an option that the game does not have.</summary>
    public Toggle? InvertedControlToggle { get; init; }

    protected override void OnCreate()
    {
        CloseButton.OnClick(() =>
        {
            SoundManager.Instance.PlaySfxButtonDefault();
            Close();
        });
    }
}
