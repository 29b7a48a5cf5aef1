/*
 * Turns a step's duration type into a task, and ends the step when that task does. GoToNextStep
 * leaves taps on the overlay to CompleteOnOverlayTap, and sends other types through BeginWait,
 * OrGiveUp and CompleteAfter. The waits themselves are built from the helpers below: Appeared and
 * FindPopup look for a target for a limited time, RaisedBy listens for an event while its source
 * lives, and Pressed joins the two around a locked button. Each reports a missing target by
 * MissingTargetException, which OrGiveUp logs and drops, so the tutorial moves on.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using static ProjectRuntime.Tutorial.TutorialHomeStepDurationType;

namespace ProjectRuntime.Tutorial;

// The controls are locked meanwhile, so a wait that has nothing to wait for ends its step instead of holding it.
public sealed partial class TutorialHome
{
    /// <summary>How long a popup or a control may take to appear before it counts as missing.</summary>
    private const float PatienceSeconds = 3;

    public override Task GoToNextStep(TutorialHomeStepData stepData, bool allowWaitForUserInput)
    {
        if (stepData.StepDurationType == WaitForUserInput)
            return CompleteOnOverlayTap(allowWaitForUserInput, stepData.StepType);
        // A finished task and null differ here: GoToNextStepImmediately gives a finished wait, so
        // CompleteAfter still ends the step, while null bypasses CompleteAfter.
        return BeginWait(stepData) is { } wait ? CompleteAfter(OrGiveUp(wait)) : Task.CompletedTask;
    }

    /// <summary>
    /// OrNull lets a component that is gone count as missing, just like a null one.
    /// </summary>
    private static T Existing<T>(T? target, string what)
        where T : Component => target.OrNull() ?? throw new MissingTargetException(what);

    private static void RebuildLayout(Component root) => CommonUtil.ForceRebuildLayoutImmediateRecursive(root.Rect);

    /// <summary>
    /// Calling this starts the wait, since the matching arm runs at once. A new duration type needs
    /// an arm here; a value without one, such as 19, yields null.
    /// </summary>
    private Task? BeginWait(TutorialHomeStepData step) =>
        step.StepDurationType switch
        {
            GoToNextStepImmediately => Task.CompletedTask,
            GoToNextStepAfterSeconds => TimeOf(step),
            WaitUntilPnlRewardsClaimPressed => RewardsAccepted(step),
            WaitUntilPnlFooterTabPressed => TabChanged(step.LandingTab),
            WaitUntilGuideQuestClaimed => GuideQuestClaimed(step),
            WaitUntilPnlChampionLevelUpPressed => ChampionUpgradeOpened(),
            WaitUntilPnlUpgradeChampionLevelUpPressed => ChampionLevelBought(),
            WaitUntilPnlUpgradeChampionClosePressed => ChampionUpgradeClosed(),
            WaitUntilPnlShopNormalGacha1PullPressed => ChestPulled(),
            WaitUntilPnlEquipFirstArmorGearPressed => FirstArmorPressed(step),
            WaitUntilPnlDetailedGearEquipPressed => GearEquipped(step),
            WaitUntilPnlEquipArmorSlotPressed => GearIconPressed(PnlEquip.PnlGear.GetWeapon1SlotGearIcon()),
            WaitUntilPnlDetailedGearUpgradePressed => GearUpgraded(step),
            WaitUntilPnlTalentsFirstTalentPressed => FirstTalentPressed(step),
            WaitUntilTalentUpgradeTooltipUnlockPressed => TalentBought(step),
            WaitUntilPnlGachaOkayPressed => PrizesAccepted(step),
            WaitUntilPnlEquipMergeGearsPressed => MergeOpened(),
            WaitUntilPnlMergeGearQuickMergePressed => QuickMerged(),
            WaitUntilPnlFirst7DayRewardsClaimAnyPressed => DayClaimed(step),
            WaitUntilPnlStatUpgradeLevelUpPressed => StatBought(step.StatUpgradeType),
            WaitUntilPnlHomeChapterMilestonesClaimed => MilestonesClaimed(),
            WaitUntilPnlDetailedGearClosePressed => GearDetailsClosed(),
            _ => null,
        };

    /// <summary>
    /// Catches missing targets only; a cancellation or any other failure passes through. It relies
    /// on the waits throwing from async methods, which puts the exception into the task awaited
    /// here.
    /// </summary>
    private async Task OrGiveUp(Task wait)
    {
        try
        {
            await wait;
        }
        catch (MissingTargetException missing)
        {
            // The message is a noun that completes this sentence, such as "free slot", so new
            // throws should word theirs likewise.
            Log.Warning($"Tutorial {TutorialId} skips step {_currentStep}, which has no {missing.Message}");
        }
    }

    /// <summary>Frees a locked control until its event comes.</summary>
    private async Task Pressed(Button control, Action<bool> enable, Action<EventFlag> hook, Action<EventFlag> unhook)
    {
        // A button may still be hidden or not interactable when its step begins, so it gets the
        // usual patience before it is freed.
        await Appeared(
            () => control is { Object.IsActiveInHierarchy: true, Interactable: true },
            $"usable {control.Name}"
        );
        enable(true);
        await RaisedBy(control, hook, unhook);
        // Locks the control again, so that the next step starts with it closed.
        enable(false);
    }

    /// <summary>Waits for an event that cannot come once its source is gone.</summary>
    private async Task RaisedBy(Component source, Action<EventFlag> hook, Action<EventFlag> unhook)
    {
        // The third argument ends the wait without the event once the source is gone; the result
        // is then false, and the step counts as having no target.
        if (!await UntilRaised(hook, unhook, () => !source.IsAlive()))
            throw new MissingTargetException(source.Name);
    }

    private async Task Appeared(Func<bool> isThere, string what)
    {
        // Unscaled time keeps running while the game is paused or slowed. A wait begun at 10 ends
        // by itself just after 13.
        var deadline = Clock.UnscaledTime + PatienceSeconds;
        await Until(() => isThere() || Clock.UnscaledTime > deadline);
        // The wait above ends on success or on the deadline, so the condition is asked again to
        // tell which it was.
        if (!isThere())
            throw new MissingTargetException(what);
    }

    private async Task<T> FindPopup<T>()
        where T : BasePanel
    {
        await Appeared(PanelManager.Instance.HasPanelType<T>, typeof(T).Name);
        // Cannot be null in practice, as Appeared has just seen a panel of this type or thrown.
        return PanelManager.Instance.GetPanelInStack<T>()!;
    }

    /// <summary>Waits for a popup's opening to reach some point, and then points at it.</summary>
    private async Task PointWhenReady(BasePanel popup, Func<bool> isReady, TutorialHomeStepData step)
    {
        // Has no deadline: an opening may take as long as it likes, and only readiness or the
        // popup's end stops the wait. Existing then tells the two apart.
        await Until(() => !popup.IsAlive() || isReady());
        RebuildLayout(Existing(popup, popup.Name));
        RefreshOverlay(step);
    }

    private void HideHints() => _pnlTutorial.OrNull()?.HideHandPointerAndCutouts();

    /// <summary>Lays the overlay out again, on targets that were not there when the step began.</summary>
    private void RefreshOverlay(TutorialHomeStepData step) => _pnlTutorial.OrNull()?.Init(step);

    private sealed class MissingTargetException(string what) : Exception(what);
}
