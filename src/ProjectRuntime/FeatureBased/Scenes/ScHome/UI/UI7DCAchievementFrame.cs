/*
 * Adds a progress bar, a row of rewards and a grey button to the common quest row. The base row
 * writes the description and progress through the labels handed to it here, and RefreshProgressUI
 * then sets the bar and the grey button.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A quest of the seven-day challenge.</summary>
public sealed class UI7DCAchievementFrame : QuestRow
{
    public required Label DescriptionTMP { get; init; }
    public required Label ProgressTMP { get; init; }
    public required Slider ProgressSlider { get; init; }
    public required SceneObject RewardsContainer { get; init; }

    /// <summary>Stands in for the Go button of a quest that leads nowhere.</summary>
    public required Button GreyClaimButton { get; init; }
    public required UIRewardFrame RewardFramePrefab { get; init; }

    protected override Label DescriptionLabel => DescriptionTMP;

    protected override Label ProgressLabel => ProgressTMP;

    public override void RefreshProgressUI()
    {
        base.RefreshProgressUI();
        ProgressSlider.Value = Progress;
        // Shown only while the quest is in progress and has no shortcut; a finished quest or one
        // with a shortcut hides it.
        GreyClaimButton.SetActive(
            UserAchievement.CurrentStatus == EnumAchievementStatus.InProgress && Quest.UiShortcut.Length == 0
        );
    }

    protected override void ShowRewards() => RewardFramePrefab.ShowIn(RewardsContainer.Transform, Quest.Reward);
}
