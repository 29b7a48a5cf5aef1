using ProjectRuntime.Core.Solvane;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;

/// <summary>A revealing card that presents something newly gained by its icon, name and description.</summary>
public abstract class UnlockedCard : RevealingCard
{
    public required Image IconImage { get; init; }
    public required Label NameText { get; init; }
    public required Label DescriptionText { get; init; }

    /// <summary>Shows the icon, and presents the texts and the reveal.</summary>
    protected void Present(string iconPath, float revealDelay)
    {
        CommonUtil.UpdateSprite(IconImage, iconPath);
        Present(revealDelay);
    }
}
