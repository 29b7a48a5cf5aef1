/*
 * Describes one step of a home tutorial: what it does, what ends it, and the values these need.
 * TutorialHome reads StepType in RunAction and StepDurationType in BeginWait, and the two are
 * chosen independently. The other fields matter only to certain types and are otherwise ignored.
 */
using ProjectRuntime.Data;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tutorial;

/// <summary>
/// The numbers are written out, so that a new member cannot shift the others. Each needs an arm in
/// RunAction.
/// </summary>
public enum TutorialHomeStepType
{
    ShowTextAndCutoutOnly = 0,
    MarkTutorialIdComplete = 1,
    SkipTutorialStep = 2,
    MaterializeResources = 3,
    OpenFirst7DayRewards = 4,
    Open7DayChallenge = 5,
    GoTo = 6,
}

/// <summary>
/// The numbers jump from 18 to 21, and BeginWait has no wait for 19 or 20. A new member needs an
/// arm there.
/// </summary>
public enum TutorialHomeStepDurationType
{
    WaitForUserInput = 0,
    GoToNextStepImmediately = 1,
    GoToNextStepAfterSeconds = 2,
    WaitUntilPnlRewardsClaimPressed = 3,
    WaitUntilPnlFooterTabPressed = 4,
    WaitUntilGuideQuestClaimed = 5,
    WaitUntilPnlChampionLevelUpPressed = 6,
    WaitUntilPnlUpgradeChampionLevelUpPressed = 7,
    WaitUntilPnlUpgradeChampionClosePressed = 8,
    WaitUntilPnlShopNormalGacha1PullPressed = 9,
    WaitUntilPnlEquipFirstArmorGearPressed = 10,
    WaitUntilPnlDetailedGearEquipPressed = 11,

    /// <summary>For the first icon of the inventory, whatever its name says.</summary>
    WaitUntilPnlEquipArmorSlotPressed = 12,
    WaitUntilPnlDetailedGearUpgradePressed = 13,
    WaitUntilPnlTalentsFirstTalentPressed = 14,
    WaitUntilTalentUpgradeTooltipUnlockPressed = 15,
    WaitUntilPnlGachaOkayPressed = 16,
    WaitUntilPnlEquipMergeGearsPressed = 17,
    WaitUntilPnlMergeGearQuickMergePressed = 18,
    WaitUntilPnlFirst7DayRewardsClaimAnyPressed = 21,
    WaitUntilPnlStatUpgradeLevelUpPressed = 22,
    /// <summary>
    /// Skipped when no milestone can be claimed.
    /// </summary>
    WaitUntilPnlHomeChapterMilestonesClaimed = 23,
    WaitUntilPnlDetailedGearClosePressed = 24,
}

public sealed record TutorialHomeStepData : TutorialStepData
{
    public TutorialHomeStepType StepType { get; init; }
    public TutorialHomeStepDurationType StepDurationType { get; init; }
    /// <summary>
    /// Read only by WaitUntilPnlFooterTabPressed.
    /// </summary>
    public LandingTab LandingTab { get; init; }
    /// <summary>
    /// Read only by WaitUntilPnlStatUpgradeLevelUpPressed, which knows MAX_HP, DEF and LIFESTEAL;
    /// other stats skip the step.
    /// </summary>
    public StatUpgradeType StatUpgradeType { get; init; }
    /// <summary>
    /// Read only by the MarkTutorialIdComplete step.
    /// </summary>
    public string MarkCompletedTutorialId { get; init; } = "";

    /// <summary>A resource text.</summary>
    public string MaterializeResource { get; init; } = "";

    /// <summary>A navigation shortcut.</summary>
    public string GoToIdentifier { get; init; } = "";

    public override bool EndsImmediately => StepDurationType == TutorialHomeStepDurationType.GoToNextStepImmediately;
    public override bool ShowIfInteraction => StepType == TutorialHomeStepType.ShowTextAndCutoutOnly;
}
