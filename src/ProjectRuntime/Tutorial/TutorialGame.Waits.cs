/*
 * Decides when a battle tutorial step is over. GoToNextStep either hands the step to a tap on the
 * overlay or gets a task from BeginWait and passes it to CompleteAfter, which completes the step
 * when the task ends. Waits on battle events go through UntilRaised, which hooks a flag and
 * unhooks it however the wait ends.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using ProjectRuntime.Managers;
using static ProjectRuntime.Tutorial.TutorialGameStepDurationType;

namespace ProjectRuntime.Tutorial;

public sealed partial class TutorialGame
{
    private bool IsTouching => MovementJoystick.OrNull() is { PlayerTouchingScreen: true };
    /// <summary>
    /// Not the opposite of IsTouching: once the joystick is gone, both are false.
    /// </summary>
    private bool IsLifted => MovementJoystick.OrNull() is { PlayerTouchingScreen: false };

    public override Task GoToNextStep(TutorialGameStepData stepData, bool allowWaitForUserInput)
    {
        if (stepData.StepDurationType == WaitForUserInput)
            return CompleteOnOverlayTap(allowWaitForUserInput, stepData.StepType);
        // A duration type that BeginWait does not know gives null, and then nothing completes the
        // step.
        return BeginWait(stepData) is { } wait ? CompleteAfter(wait) : Task.CompletedTask;
    }

    /// <summary>
    /// Waits for a day, a night or a touch also end when the battle is over, since what they wait
    /// for may no longer come; the step then completes just the same. The repeating type ends at
    /// once here, and StrideAfter decides where the cursor goes.
    /// </summary>
    private Task? BeginWait(TutorialGameStepData step) =>
        step.StepDurationType switch
        {
            GoToNextStepImmediately or RepeatPreviousStepsIfWaveRequirementNotMet => Task.CompletedTask,
            GoToNextStepAfterSeconds => TimeOf(step),
            WaitUntilJoystickMoved => Until(() => IsTouching && MovementJoystick.JoystickVec != Vector3.Zero),
            WaitUntilPnlPerkSelectOpened => PerkChoiceOpened(step),
            WaitUntilPerkSelected => UntilRaised(
                flag => PnlPerkSelect.OnPerkSelect += flag.Set,
                flag => PnlPerkSelect.OnPerkSelect -= flag.Set
            ),
            WaitUntilNextNightPhase => UntilRaised(
                flag => Battle.OnNightPhaseStart += flag.Set,
                flag => Battle.OrNull()?.OnNightPhaseStart -= flag.Set,
                () => IsBattleOver
            ),
            WaitUntilNextDayPhase => NextDay(orWeaponChange: false),
            WaitUntilPlayerTouchScreen => Until(() => IsTouching || IsBattleOver),
            WaitUntilPlayerNoTouchScreen => Until(() => IsLifted || IsBattleOver),
            WaitUntilNextDayPhaseOrWeaponChange => NextDay(orWeaponChange: true),
            WaitUntilCameraPanToPlayerAfterStartDialogue => UntilRaised(
                flag => Battle.OnCameraPanToPlayerAfterStartDialogue += flag.Set,
                flag => Battle.OrNull()?.OnCameraPanToPlayerAfterStartDialogue -= flag.Set
            ),
            _ => null,
        };

    private async Task PerkChoiceOpened(TutorialGameStepData step)
    {
        // The panel must be open before its choice can be narrowed, and this happens before the
        // step completes.
        await Until(PanelManager.Instance.HasPanelType<PnlPerkSelect>);
        if (step.ForceSelectPerk)
            PanelManager.Instance.GetPanelInStack<PnlPerkSelect>()?.AllowOnlyPerkAtButtonIndex(step.PerkButtonIndex);
    }

    private Task<bool> NextDay(bool orWeaponChange) =>
        UntilRaised(
            flag =>
            {
                Battle.OnDayPhaseStart += flag.Set;
                if (orWeaponChange)
                    PlayerUnit.Instance.CurrentActiveGun += flag.Set;
            },
            flag =>
            {
                // The battle or the player may be destroyed during the wait, and unhooking still
                // runs then, hence OrNull.
                Battle.OrNull()?.OnDayPhaseStart -= flag.Set;
                PlayerUnit.Instance.OrNull()?.CurrentActiveGun -= flag.Set;
            },
            () => IsBattleOver
        );
}
