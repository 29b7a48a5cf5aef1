namespace ProjectRuntime.Core.Solvane;

/// <summary>Marks a car's wheel, and spins it backwards about its own X axis.</summary>
public sealed class WheelAutoSpinner : Component
{
    private const float DegreesPerSecond = -500;

    /// <summary>Part of the name of the car's root. Outside such an object the wheel does not spin.</summary>
    public string rootNameToTrack { get; set; } = "custom_car_";
    public float rotationSpeed { get; set; } = 360;
    public float transitionDuration { get; set; } = 0.3f;
    public float movementThreshold { get; set; } = 0.01f;
    public Transform? rootToTrack { get; private set; }
    public float currentSpeed { get; private set; }

    protected override void OnCreate()
    {
        rootToTrack = Transform;
        while (rootToTrack is not null && !rootToTrack.Name.Contains(rootNameToTrack))
            rootToTrack = rootToTrack.Parent;
        if (rootToTrack is not null)
            return;

        Log.Warning($"{Name}: Could not find parent named '{rootNameToTrack}' in hierarchy.");
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        currentSpeed = DegreesPerSecond;
        Transform.Rotate(Vector3.Right, currentSpeed * Clock.DeltaTime);
    }
}
