using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Animation;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;

/// <summary>
/// Presents a newly unlocked perk by its icon and description. Its name text is left as the template has it, a
/// heading that the card does not change.
/// </summary>
public sealed class UIPerkUnlockedFrame : UnlockedCard
{
    public required SceneObject PerkFrame { get; init; }
    public required Animator PerkFrameAnimator { get; init; }

    public PerkData PerkData { get; private set; } = null!;

    protected override SceneObject Face => PerkFrame;
    protected override Animator FaceAnimator => PerkFrameAnimator;

    public void Init(PerkData perkData, float revealDelay)
    {
        PerkData = perkData;
        Present(perkData.PerkIconPath, revealDelay);
    }

    protected override void OnLocalizationChanged() =>
        DescriptionText.Text = LocalizationManager.Instance[PerkData.PerkDescription];
}
