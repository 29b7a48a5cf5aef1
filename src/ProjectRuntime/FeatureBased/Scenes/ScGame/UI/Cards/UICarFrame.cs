/*
 * Fills a choice card from a champion's data and marks it when selected. Init stores the champion
 * before Present, which writes the texts at once through OnLocalizationChanged and again on each
 * language change.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;

/// <summary>A champion offered as a choice.</summary>
public sealed class UICarFrame : ChoiceCard
{
    private const float SelectedScale = 1.1f;

    public required SceneObject SelectedFrame { get; init; }
    public ChampionData ChampionData { get; private set; } = null!;

    public void Init(ChampionData champion, float revealDelay)
    {
        ChampionData = champion;
        CommonUtil.UpdateSprite(IconImage, champion.Icon);
        SelectedFrame.SetActive(false);
        Present(revealDelay);
    }

    public void SetSelected(bool selected)
    {
        // The scale is set outright, not multiplied, so repeated calls with true stay at 1.1.
        Transform.LocalScale = Vector3.One * (selected ? SelectedScale : 1);
        SelectedFrame.SetActive(selected);
    }

    protected override void OnLocalizationChanged()
    {
        NameText.Text = LocalizationManager.Instance[ChampionData.DisplayName];
        DescriptionText.Text = LocalizationManager.Instance[ChampionData.Description];
    }
}
