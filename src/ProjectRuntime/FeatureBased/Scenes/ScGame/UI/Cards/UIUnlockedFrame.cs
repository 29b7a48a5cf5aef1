/*
 * Shows either a perk or a weapon on one card. Both Init overloads record which of the two it is
 * and hand an icon path and two text keys to Show, which keeps the keys, sets the icon and passes
 * the delay to Present. OnLocalizationChanged writes the texts from the kept keys, so it works the
 * same for both kinds.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;

/// <summary>Presents something newly unlocked: a perk chosen in battle, or a weapon won.</summary>
public sealed class UIUnlockedFrame : RevealingCard
{
    /// <summary>
    /// Holds a key and not the finished text, so that the name can be looked up again in another
    /// language.
    /// </summary>
    private string _nameKey = "";
    private string _descriptionKey = "";

    public required Image IconImage { get; init; }
    public required SceneObject Frame { get; init; }
    public required Animator FrameAnimator { get; init; }
    public required Label NameText { get; init; }
    public required Label DescriptionText { get; init; }

    /// <summary>The perk shown, when it is a perk.</summary>
    public PerkData? PerkData { get; private set; }

    /// <summary>The weapon shown, when it is a weapon.</summary>
    public BackpackStatData? BackpackStat { get; private set; }

    protected override SceneObject Face => Frame;
    protected override Animator FaceAnimator => FrameAnimator;

    /// <summary>
    /// Sets both properties together, so that a card used again does not keep the weapon of an
    /// earlier call.
    /// </summary>
    public void Init(PerkData perkData, float revealDelay)
    {
        (PerkData, BackpackStat) = (perkData, null);
        Show(perkData.PerkIconPath, perkData.PerkName, perkData.PerkDescription, revealDelay);
    }

    public void Init(BackpackStatData weaponStat, float revealDelay)
    {
        (PerkData, BackpackStat) = (null, weaponStat);
        Show(weaponStat.IconImagePath, weaponStat.WeaponName, weaponStat.WeaponDesc, revealDelay);
    }

    protected override void OnLocalizationChanged()
    {
        NameText.Text = LocalizationManager.Instance[_nameKey];
        DescriptionText.Text = LocalizationManager.Instance[_descriptionKey];
    }

    protected override void OnDisable() => Dismiss();

    /// <summary>
    /// Stores the keys before Present, so that texts written from then on belong to the new item.
    /// </summary>
    private void Show(string iconPath, string nameKey, string descriptionKey, float revealDelay)
    {
        (_nameKey, _descriptionKey) = (nameKey, descriptionKey);
        CommonUtil.UpdateSprite(IconImage, iconPath);
        Present(revealDelay);
    }
}
