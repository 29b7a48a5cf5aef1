namespace ProjectRuntime.Tutorial;

public enum HandPointerType
{
    Tap = 0,
    Drag = 1,
    Infinity = 2,
}

public enum PositionType
{
    SceneReference = 0,

    /// <summary>Looked up with <see cref="SceneObject.Find"/> whenever the overlay is laid out.</summary>
    ScenePath = 1,
}

/// <param name="AdditionalSize">Added to the size of a rectangle; for any other target, the whole size.</param>
public readonly record struct CutoutData(Transform? CutoutTarget, Vector2 AdditionalSize);

/// <inheritdoc cref="CutoutData"/>
public readonly record struct CutoutPathData(string CutoutPath, Vector2 AdditionalSize);

/// <summary>What the tutorial overlay shows during one step.</summary>
public record PnlTutorialData
{
    public bool ShowTutorialTextBox { get; init; }
    public Transform? TutorialTextPosition { get; init; }

    /// <summary>A text key.</summary>
    public string TutorialText { get; init; } = "";
    public bool ShowNpc { get; init; }

    public bool ShowTutorialCutout { get; init; }
    public IReadOnlyList<CutoutData> CutoutPosAndSizeReferences { get; init; } = [];
    public IReadOnlyList<CutoutPathData> CutoutPathPosAndSizeReferences { get; init; } = [];

    public bool ShowHandPointer { get; init; }
    public float RotateHandDegrees { get; init; }
    public HandPointerType HandPointerType { get; init; }
    public PositionType PointerPositionType { get; init; }
    public Transform? PointerPosition { get; init; }

    /// <summary>Where a drag ends.</summary>
    public Transform? PointerPosition2 { get; init; }
    public string PointerPositionPath { get; init; } = "";

    /// <inheritdoc cref="PointerPosition2"/>
    public string PointerPositionPath2 { get; init; } = "";

    // Seconds for which the hand rests, drags, and rests again.
    public float PointerStartStationaryTime { get; init; }
    public float PointerMoveTime { get; init; }
    public float PointerEndStationaryTime { get; init; }

    /// <summary>Lets touches through to the controls below; otherwise the overlay takes them all.</summary>
    public bool IsClickThrough { get; init; }
}
