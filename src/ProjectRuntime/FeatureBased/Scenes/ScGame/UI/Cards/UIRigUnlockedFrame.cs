using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Animation;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;

/// <summary>Presents a newly won weapon: its icon, name and description.</summary>
public sealed class UIRigUnlockedFrame : UnlockedCard
{
    public required SceneObject RigFrame { get; init; }
    public required Animator RigFrameAnimator { get; init; }

    public BackpackStatData BackpackStat { get; private set; } = null!;

    protected override SceneObject Face => RigFrame;
    protected override Animator FaceAnimator => RigFrameAnimator;

    public void Init(BackpackStatData weaponStat, float revealDelay)
    {
        BackpackStat = weaponStat;
        Present(weaponStat.IconImagePath, revealDelay);
    }

    protected override void OnLocalizationChanged()
    {
        NameText.Text = LocalizationManager.Instance[BackpackStat.WeaponName];
        DescriptionText.Text = LocalizationManager.Instance[BackpackStat.WeaponDesc];
    }

    /// <summary>The post-game panel hides the card when it moves on; a reveal still waiting then never shows.</summary>
    protected override void OnDisable() => Dismiss();
}
