/*
 * Runs a tutorial on the home pages. OnStart locks them and OnDisable unlocks them; in between,
 * RunAction maps each step's type to a method that does its work and then waits by the step's
 * duration type through GoToNextStep. StrideAfter tells how many steps to advance, which is where
 * a skip takes effect. The waits are in the other parts of the class and share the pages held
 * here.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.Tutorial;

/// <summary>
/// A tutorial at home. It locks the pages, and each step frees the one control that it teaches. One that was left
/// unfinished starts over, so its steps must skip what cannot be done twice.
/// </summary>
public sealed partial class TutorialHome : SteppedTutorial<TutorialHomeStepData>
{
    public required PnlTopHud PnlTopHud { get; init; }
    public required PnlFooterMenu PnlFooterMenu { get; init; }
    public required PnlShop PnlShop { get; init; }
    public required PnlEquip PnlEquip { get; init; }
    public required PnlHome PnlHome { get; init; }
    public required PnlGameMode PnlGameMode { get; init; }
    public required PnlTalents PnlTalents { get; init; }

    /// <summary>The one page that is not locked.</summary>
    public required PnlStatUpgrade PnlStatUpgrade { get; init; }

    /// <summary>
    /// Both extra conditions are off by default, and ResourcesRequired counts only when
    /// ActivateIfHaveResources is set.
    /// </summary>
    public bool ActivateIfOwnMergeableGear { get; init; }
    public bool ActivateIfHaveResources { get; init; }
    public IReadOnlyList<string> ResourcesRequired { get; init; } = [];

    /// <summary>
    /// Each condition passes when its flag is off. With ActivateIfHaveResources on, every listed
    /// resource must be owned; an empty list passes, since All is true of nothing.
    /// </summary>
    public override bool WillActivate() =>
        base.WillActivate()
        && (!ActivateIfOwnMergeableGear || Profile.UserHasAnyMergeableGear())
        && (
            !ActivateIfHaveResources
            || ResourcesRequired.All(text => ResourceStruct.HaveResources(ResourceStruct.ParseResourceString(text)))
        );

    /// <summary>
    /// Marks the tutorial named by the step, which need not be the one that is running.
    /// </summary>
    public Task MarkTutorialIdComplete(TutorialHomeStepData step) =>
        Act(step, () => MarkCompleted(step.MarkCompletedTutorialId));

    /// <summary>The skip itself happens when the step ends.</summary>
    public Task SkipTutorialStep(TutorialHomeStepData step) => GoToNextStep(step, allowWaitForUserInput: false);

    public Task MaterializeResources(TutorialHomeStepData step) =>
        Act(step, () =>
            ResourceStruct.MaterializeResources(ResourceStruct.ParseResourceString(step.MaterializeResource))
        );

    /// <summary>
    /// The popup is shown first and the step's wait begins after that, so a wait such as DayClaimed
    /// has a popup to find.
    /// </summary>
    public Task OpenFirst7DayRewards(TutorialHomeStepData step) =>
        WaitAfter(PanelManager.Instance.ShowAsync<PnlFirst7DayRewards>(), step);

    public Task Open7DayChallenge(TutorialHomeStepData step) =>
        WaitAfter(PanelManager.Instance.ShowAsync<Pnl7DayChallenge>(), step);

    public Task GoTo(TutorialHomeStepData step) => WaitAfter(GotoManager.Instance.Goto(step.GoToIdentifier), step);

    /// <summary>
    /// The pages are locked before base.OnStart, so that a step begun from there finds them locked
    /// and does not have its freed control locked again. A page added here needs its counterpart in
    /// OnDisable.
    /// </summary>
    protected override void OnStart()
    {
        PnlFooterMenu.DisableForTutorial();
        PnlTopHud.DisableForTutorial();
        PnlShop.DisableForTutorial();
        PnlEquip.DisableForTutorial();
        PnlHome.DisableForTutorial();
        PnlGameMode.DisableForTutorial();
        PnlTalents.DisableForTutorial();
        base.OnStart();
    }

    /// <summary>
    /// Undoes OnStart, whether or not the steps were finished. The pages may already be gone, as
    /// when the scene closes, hence OrNull on each.
    /// </summary>
    protected override void OnDisable()
    {
        PnlFooterMenu.OrNull()?.EnableAfterTutorial();
        PnlTopHud.OrNull()?.EnableAfterTutorial();
        PnlShop.OrNull()?.EnableAfterTutorial();
        PnlEquip.OrNull()?.EnableAfterTutorial();
        PnlHome.OrNull()?.EnableAfterTutorial();
        PnlGameMode.OrNull()?.EnableAfterTutorial();
        PnlTalents.OrNull()?.EnableAfterTutorial();
        EnableLockedGearDetails();
    }

    /// <summary>
    /// A type without an arm does nothing and does not call GoToNextStep.
    /// </summary>
    protected override Task RunAction(TutorialHomeStepData step) =>
        step.StepType switch
        {
            TutorialHomeStepType.ShowTextAndCutoutOnly => ShowTextAndCutoutOnly(step),
            TutorialHomeStepType.MarkTutorialIdComplete => MarkTutorialIdComplete(step),
            TutorialHomeStepType.SkipTutorialStep => SkipTutorialStep(step),
            TutorialHomeStepType.MaterializeResources => MaterializeResources(step),
            TutorialHomeStepType.OpenFirst7DayRewards => OpenFirst7DayRewards(step),
            TutorialHomeStepType.Open7DayChallenge => Open7DayChallenge(step),
            TutorialHomeStepType.GoTo => GoTo(step),
            _ => Task.CompletedTask,
        };

    /// <summary>
    /// The stride counts from the current step. With SkipNextXSteps at 2 and the named tutorial
    /// completed, step 4 is followed by step 7; if it is not completed, by step 5.
    /// </summary>
    protected override int StrideAfter(TutorialHomeStepData step) =>
        step.StepType == TutorialHomeStepType.SkipTutorialStep && IsCompleted(step.SkipIfTutorialIdCompleted)
            ? 1 + step.SkipNextXSteps
            : 1;

    private async Task WaitAfter(Task action, TutorialHomeStepData step)
    {
        // WhileAlive ties the await to this tutorial, so that no wait is begun for one that is
        // gone.
        await action.WhileAlive(this);
        await GoToNextStep(step, allowWaitForUserInput: false);
    }
}
