using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.Tutorial;

/// <summary>
/// What the battle and home tutorials share: the filters on tutorials and worlds, and a list of steps, each an action
/// and then a wait. Every wait is cancelled when the tutorial is destroyed.
/// </summary>
public abstract class SteppedTutorial<TStep> : TutorialController
    where TStep : TutorialStepData
{
    // Each switch turns on the list below it. All filters that are on must pass.
    public bool ActivateIfNotCompleted { get; set; }
    public IReadOnlyList<string> TutorialIdsNotCompleted { get; set; } = [];
    public bool ActivateIfCompleted { get; set; }
    public IReadOnlyList<string> TutorialIdsCompleted { get; set; } = [];
    public bool ActivateIfWorldNotCompleted { get; set; }
    public IReadOnlyList<string> WorldIdsNotCompleted { get; set; } = [];
    public bool ActivateIfWorldCompleted { get; set; }
    public IReadOnlyList<string> WorldIdsCompleted { get; set; } = [];

    public IReadOnlyList<TStep> TutorialSteps { get; set; } = [];

    protected static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    public virtual bool WillActivate() =>
        (!ActivateIfNotCompleted || !TutorialIdsNotCompleted.Any(IsCompleted))
        && (!ActivateIfCompleted || TutorialIdsCompleted.All(IsCompleted))
        && (!ActivateIfWorldNotCompleted || !WorldIdsNotCompleted.Any(Unlocks.IsMet))
        && (!ActivateIfWorldCompleted || WorldIdsCompleted.All(Unlocks.IsMet));

    public override bool CheckAndActivate() => WillActivate() && base.CheckAndActivate();

    public override void PerformCurrentStep()
    {
        if (_currentStep >= TutorialSteps.Count)
        {
            CloseOverlay();
            CompleteTutorial();
            return;
        }

        var step = TutorialSteps[_currentStep];
        if (!string.IsNullOrEmpty(step.AnalyticsTrackString))
            AnalyticsManager.Instance.TrackTutorialReached(step.AnalyticsTrackString);
        RunAction(step).Forget();
    }

    public void CompleteCurrentStep()
    {
        var step = TutorialSteps.ElementAtOrDefault(_currentStep);
        _pnlTutorial?.OnClickNextEvent -= CompleteCurrentStep;
        if (step is not { KeepPnlTutorialForNextStep: true })
            CloseOverlay();
        _currentStep += step is null ? 1 : StrideAfter(step);
        PerformCurrentStep();
    }

    /// <summary>Runs the step's wait, which completes the step.</summary>
    public abstract Task GoToNextStep(TStep stepData, bool allowWaitForUserInput);

    /// <summary>Shows the overlay, unless the step is over at once, and waits.</summary>
    public async Task ShowTextAndCutoutOnly(TStep stepData)
    {
        if (!stepData.EndsImmediately)
        {
            if (!_pnlTutorial.IsAlive())
            {
                _pnlTutorial = await PanelManager.Instance.ShowAsync<PnlTutorial>();
                if (!this.IsAlive())
                {
                    CloseOverlay();
                    return;
                }
            }
            _pnlTutorial.Init(stepData);
        }
        await GoToNextStep(stepData, allowWaitForUserInput: true);
    }

    /// <summary>Performs the step's action and then its wait.</summary>
    protected abstract Task RunAction(TStep step);

    /// <summary>How far the cursor moves when the step ends: 1 for the next step.</summary>
    protected abstract int StrideAfter(TStep step);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CloseOverlay();
    }

    /// <summary>An action that takes no time, and the step's wait.</summary>
    protected Task Act(TStep step, Action effect)
    {
        effect();
        return GoToNextStep(step, allowWaitForUserInput: false);
    }

    protected async Task CompleteAfter(Task wait)
    {
        await wait.WhileAlive(this);
        CompleteCurrentStep();
    }

    protected Task CompleteOnOverlayTap(bool isAllowed, Enum stepType)
    {
        if (isAllowed)
            _pnlTutorial!.OnClickNextEvent += CompleteCurrentStep;
        else
            Log.Error($"Tutorial Step index {_currentStep} of action {stepType} should not be waiting for user input");
        return Task.CompletedTask;
    }

    protected Task TimeOf(TStep step) =>
        step.IgnoreTimeScale
            ? Wait.UnscaledSeconds(step.NextStepAfterSeconds, DestroyToken)
            : Wait.Seconds(step.NextStepAfterSeconds, DestroyToken);

    /// <summary>Polls each frame; ends at once if the condition already holds.</summary>
    protected Task Until(Func<bool> condition) =>
        condition() ? Task.CompletedTask : Wait.Until(condition, DestroyToken);

    /// <summary>Listens to an event until it is raised or can no longer come, and answers whether it was raised.</summary>
    protected async Task<bool> UntilRaised(
        Action<EventFlag> hook,
        Action<EventFlag> unhook,
        Func<bool>? isTooLate = null
    )
    {
        var flag = new EventFlag();
        hook(flag);
        try
        {
            await Until(() => flag.IsSet || isTooLate?.Invoke() == true);
            return flag.IsSet;
        }
        finally
        {
            unhook(flag);
        }
    }

    private void CloseOverlay()
    {
        _pnlTutorial?.OnClickNextEvent -= CompleteCurrentStep;
        _pnlTutorial.OrNull()?.Close();
        _pnlTutorial = null;
    }

    /// <summary>Remembers that an event came. Its methods are the handlers.</summary>
    protected sealed class EventFlag
    {
        public bool IsSet { get; private set; }

        public void Set() => IsSet = true;

        public void Set<T>(T ignored) => IsSet = true;
    }
}
