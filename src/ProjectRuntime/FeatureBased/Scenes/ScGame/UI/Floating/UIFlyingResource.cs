using ProjectRuntime.Core.Solvane;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

/// <summary>The icon of something gained, which the HUD flies across the screen.</summary>
public sealed class UIFlyingResource : Component
{
    public required Image ResourceImage { get; init; }

    public void Init(string spriteAddress) => CommonUtil.UpdateSprite(ResourceImage, spriteAddress);
}
