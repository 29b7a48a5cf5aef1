namespace ProjectRuntime.Tutorial;

/// <summary>What a step of any tutorial holds, besides what it shows on the overlay.</summary>
public abstract record TutorialStepData : PnlTutorialData
{
    public string DesignComment { get; init; } = "";

    /// <summary>Tracked when the step is reached.</summary>
    public string AnalyticsTrackString { get; init; } = "";
    public float NextStepAfterSeconds { get; init; }
    public bool IgnoreTimeScale { get; init; }
    public bool KeepPnlTutorialForNextStep { get; init; }
    public string SkipIfTutorialIdCompleted { get; init; } = "";
    public int SkipNextXSteps { get; init; }

    public abstract bool EndsImmediately { get; }

    // Which fields matter to this step, for a tool that edits it.
    public bool HideIfIgnoreDurationType => false;
    public abstract bool ShowIfInteraction { get; }
    public bool ShowIfInteractionAndShowTextBox => ShowIfInteraction && ShowTutorialTextBox;
    public bool ShowIfInteractionAndCutout => ShowIfInteraction && ShowTutorialCutout;
    public bool ShowIfInteractionAndHandPointer => ShowIfInteraction && ShowHandPointer;
    public bool ShowIfInteractionAndHandPointerAndSceneReference =>
        ShowIfInteractionAndHandPointer && PointerPositionType == PositionType.SceneReference;
    public bool ShowIfInteractionAndHandPointerAndScenePath =>
        ShowIfInteractionAndHandPointer && PointerPositionType == PositionType.ScenePath;
    public bool ShowIfInteractionAndHandPointerNeedTimingControl =>
        ShowIfInteractionAndHandPointer && HandPointerType is HandPointerType.Tap or HandPointerType.Drag;
}
