/*
 * Fills a choice card from a perk: icon, rarity look, stars and texts, with an optional
 * recommendation mark. Init stores the perk first, since the helpers and the texts written by
 * Present read it. The card's reveal and the mark's then run on separate unscaled timers.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;

/// <summary>A perk offered at a level-up.</summary>
public sealed class UIPerkFrame : ChoiceCard
{
    private const float RecommendationDelay = 1;
    private const float StarBurstAlpha = 0.2f;

    private bool _showRecommendationObject;

    public required SceneObject RecommendationObject { get; init; }
    public required Label RarityText { get; init; }
    public required List<Image> Stars { get; init; }

    /// <summary>Stands in for the stars of a legendary perk.</summary>
    public required SceneObject BigStar { get; init; }
    public required Sprite ActiveStarSprite { get; init; }
    public required Sprite InactiveStarSprite { get; init; }

    public PerkData PerkData { get; private set; } = null!;

    public void Init(PerkData perkData, float revealDelay, bool showRecommendationObject)
    {
        PerkData = perkData;
        _showRecommendationObject = showRecommendationObject;
        RecommendationObject.SetActive(false);
        CommonUtil.UpdateSprite(IconImage, perkData.PerkIconPath);
        ShowRarity();
        ShowStars();
        Present(revealDelay);
        RevealRecommendation().Forget();
    }

    protected override void OnLocalizationChanged()
    {
        var texts = LocalizationManager.Instance;
        NameText.Text = texts[PerkData.PerkName];
        DescriptionText.Text = texts[PerkData.PerkDescription];
        // The key is built from the rarity's enum name, so LEGENDARY looks up
        // LOC_RARITY_LEGENDARY.
        RarityText.Text = texts[$"LOC_RARITY_{PerkData.Rarity}"].ToUpperInvariant();
    }

    private void ShowRarity()
    {
        // A rarity without a row in the table leaves the sprites and colours as they are.
        if (DRarityAsset.GetDataByRarity(PerkData.Rarity) is { } look)
        {
            CommonUtil.UpdateSprite(IconBgImage, look.RarityFramePath);
            CommonUtil.UpdateSprite(ButtonBgImage, look.RarityButtonPath);
            RarityText.Color = look.RarityTextColor;
            StarBurstEffect.Color = look.RarityTextColor.WithAlpha(StarBurstAlpha);
        }
    }

    private void ShowStars()
    {
        var isLegendary = PerkData.Rarity == Rarity.LEGENDARY;
        BigStar.SetActive(isLegendary);
        foreach (var (i, star) in Stars.Index())
        {
            star.SetActive(!isLegendary);
            // Stars not earned stay visible with the inactive sprite: a perk with 2 stars lights
            // indexes 0 and 1 only. A legendary perk hides the whole row.
            star.Sprite = !isLegendary && i < PerkData.Stars ? ActiveStarSprite : InactiveStarSprite;
        }
    }

    private async Task RevealRecommendation()
    {
        // Counted from Init, not from the card's reveal, and running on while the battle is
        // paused. Destroying the card cancels the wait, so the mark is not touched afterwards.
        await Wait.UnscaledSeconds(RecommendationDelay, DestroyToken);
        RecommendationObject.SetActive(_showRecommendationObject);
    }
}
