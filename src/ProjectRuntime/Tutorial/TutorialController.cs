using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;

namespace ProjectRuntime.Tutorial;

/// <summary>A tutorial. Its object is inactive until its scene starts it, and again once it is completed.</summary>
public class TutorialController : Component
{
    protected int _currentStep = -1;
    protected PnlTutorial? _pnlTutorial;

    /// <summary>This tutorial's share of <see cref="TutorialsInProgress"/>.</summary>
    private int _unfinishedRuns;

    /// <summary>Raised with the tutorial's id, before its first step.</summary>
    public static event Action<string>? OnTutorialStart
    {
        add => State.OnTutorialStart += value;
        remove => State.OnTutorialStart -= value;
    }

    /// <summary>Raised with the tutorial's id, once it is recorded and has released what it locked.</summary>
    public static event Action<string>? OnTutorialEnd
    {
        add => State.OnTutorialEnd += value;
        remove => State.OnTutorialEnd -= value;
    }

    public static int TutorialsInProgress
    {
        get => State.TutorialsInProgress;
        set => State.TutorialsInProgress = value;
    }

    public string TutorialId { get; set; } = "";

    /// <summary>Tracked when this tutorial is completed.</summary>
    public string AnalyticsTrackString { get; set; } = "";

    public int CurrentStep => _currentStep;

    public static bool IsCompleted(string tutorialId) =>
        SettingsManager.Instance.CompletedTutorials.Contains(tutorialId);

    /// <summary>Starts the tutorial if it is due, and answers whether it did.</summary>
    public virtual bool CheckAndActivate()
    {
        Activate();
        return true;
    }

    /// <summary>The steps run only after the first activation.</summary>
    public void Activate()
    {
        _currentStep = 0;
        SetActive(true);
        CountRuns(1);
        State.OnTutorialStart?.Invoke(TutorialId);
    }

    public virtual void PerformCurrentStep() { }

    public void CompleteTutorial()
    {
        MarkCompleted(TutorialId);
        SetActive(false);
        if (!string.IsNullOrEmpty(AnalyticsTrackString))
            AnalyticsManager.Instance.TrackTutorialComplete(AnalyticsTrackString);
        CountRuns(-1);
        State.OnTutorialEnd?.Invoke(TutorialId);
    }

    protected static void MarkCompleted(string tutorialId)
    {
        if (!IsCompleted(tutorialId))
            SettingsManager.Instance.CompletedTutorials = [.. SettingsManager.Instance.CompletedTutorials, tutorialId];
    }

    protected override void OnStart() => PerformCurrentStep();

    protected override void OnDestroy() => CountRuns(-_unfinishedRuns);

    private void CountRuns(int change)
    {
        _unfinishedRuns += change;
        TutorialsInProgress += change;
    }

    private static TutorialState State => Runtime.Current.Held(() => new TutorialState());

    /// <summary>How many tutorials are running in this run.</summary>
    private sealed class TutorialState
    {
        public Action<string>? OnTutorialStart;
        public Action<string>? OnTutorialEnd;
        public int TutorialsInProgress;
    }
}
