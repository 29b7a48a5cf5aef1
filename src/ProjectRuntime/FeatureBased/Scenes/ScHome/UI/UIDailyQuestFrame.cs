/*
 * Adds a slider and a single reward frame to the inherited quest row: the overrides hand the base
 * its two labels, and RefreshProgressUI lets the base do its update before it copies Progress into
 * the slider.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A daily, weekly or battle pass quest, with its first reward.</summary>
public sealed class UIDailyQuestFrame : QuestRow
{
    public required Label DescriptionText { get; init; }
    public required Slider ProgressSlider { get; init; }
    public required Label ProgressText { get; init; }
    public required UIRewardFrame RewardFrame { get; init; }

    protected override Label DescriptionLabel => DescriptionText;

    protected override Label ProgressLabel => ProgressText;

    public override void RefreshProgressUI()
    {
        base.RefreshProgressUI();
        ProgressSlider.Value = Progress;
    }

    protected override void ShowRewards() => RewardFrame.ShowFirstOf(Quest.Reward);
}
