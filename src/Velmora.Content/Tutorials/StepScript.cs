using ProjectRuntime.Tutorial;

namespace Velmora.Content.Tutorials;

/// <summary>A step as its file has it. Things on screen are named by paths, as <see cref="SceneObject.Find"/> takes.</summary>
public abstract record StepScript
{
    /// <summary>The analytics step that is sent when it is reached.</summary>
    public string Track { get; init; } = "";

    /// <summary>The length of a timed wait.</summary>
    public float Seconds { get; init; }
    public bool IgnoreTimeScale { get; init; }

    /// <summary>How many steps a skip or a repeat jumps.</summary>
    public int Jump { get; init; }

    /// <summary>The key of what the guide says.</summary>
    public string Text { get; init; } = "";
    public Spot TextAt { get; init; } = Spot.Middle;

    /// <summary>What is cut out of the shade.</summary>
    public IReadOnlyList<string> Cutouts { get; init; } = [];

    /// <summary>Added to the width and the height of every cutout.</summary>
    public float Margin { get; init; } = 24;

    /// <summary>What the hand points at.</summary>
    public string Hand { get; init; } = "";

    /// <summary>Where a dragging hand goes.</summary>
    public string HandTo { get; init; } = "";
    public HandPointerType Gesture { get; init; }

    /// <summary>Degrees counter-clockwise from pointing straight up.</summary>
    public float HandAngle { get; init; } = 25;

    /// <summary>The control to press: it gets the first cutout, and the hand unless that has a target of its own.</summary>
    public string Press { get; init; } = "";

    /// <summary>Otherwise the overlay stays as it is until a later step changes it.</summary>
    public bool ThenHide { get; init; }

    /// <summary>Whether a tap anywhere ends the step. Every other step lets touches through.</summary>
    public abstract bool WaitsForTap { get; }

    private protected TStep Fill<TStep>(TStep step, TutorialSpots spots)
        where TStep : TutorialStepData
    {
        IReadOnlyList<string> cutouts = Press == "" ? Cutouts : [Press, .. Cutouts];
        var hand = Hand == "" ? Press : Hand;
        return step with
        {
            AnalyticsTrackString = Track,
            NextStepAfterSeconds = Seconds,
            IgnoreTimeScale = IgnoreTimeScale,
            SkipNextXSteps = Jump,
            KeepPnlTutorialForNextStep = !ThenHide,
            ShowTutorialTextBox = Text != "",
            TutorialText = Text,
            TutorialTextPosition = spots[TextAt],
            ShowNpc = true,
            ShowTutorialCutout = cutouts.Count > 0,
            CutoutPathPosAndSizeReferences = [.. cutouts.Select(path => new CutoutPathData(path, new(Margin)))],
            ShowHandPointer = hand != "",
            HandPointerType = Gesture,
            RotateHandDegrees = HandAngle,
            PointerPositionType = PositionType.ScenePath,
            PointerPositionPath = hand,
            PointerPositionPath2 = HandTo,
            PointerStartStationaryTime = 0.2f,
            PointerMoveTime = 0.8f,
            PointerEndStationaryTime = 0.3f,
            IsClickThrough = !WaitsForTap,
        };
    }
}
