using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;

/// <summary>Presents a newly unlocked perk.</summary>
public sealed class UIPerkUnlockedFrame : RevealingCard
{
    public required Image IconImage { get; init; }
    public required SceneObject PerkFrame { get; init; }
    public required Animator PerkFrameAnimator { get; init; }
    public required Label NameText { get; init; }
    public required Label DescriptionText { get; init; }

    public PerkData PerkData { get; private set; } = null!;

    protected override SceneObject Face => PerkFrame;
    protected override Animator FaceAnimator => PerkFrameAnimator;

    public void Init(PerkData perkData, float revealDelay)
    {
        PerkData = perkData;
        CommonUtil.UpdateSprite(IconImage, perkData.PerkIconPath);
        Present(revealDelay);
    }

    protected override void OnLocalizationChanged()
    {
        NameText.Text = LocalizationManager.Instance[PerkData.PerkName];
        DescriptionText.Text = LocalizationManager.Instance[PerkData.PerkDescription];
    }
}
