namespace ProjectRuntime.Core.Solvane;

/// <summary>Marks a car's wheel, and spins it backwards about its own X axis.</summary>
public sealed class WheelAutoSpinner : Component
{
    private const float DegreesPerSecond = -500;

    /// <summary>Part of the name of the car's root. Outside such an object the wheel does not spin.</summary>
    public string RootNameToTrack { get; set; } = "custom_car_";
    public float RotationSpeed { get; set; } = 360;
    public float TransitionDuration { get; set; } = 0.3f;
    public float MovementThreshold { get; set; } = 0.01f;
    public Transform? RootToTrack { get; private set; }
    public float CurrentSpeed { get; private set; }

    protected override void OnCreate()
    {
        RootToTrack = Transform;
        while (RootToTrack is not null && !RootToTrack.Name.Contains(RootNameToTrack))
            RootToTrack = RootToTrack.Parent;
        if (RootToTrack is not null)
            return;

        Log.Warning($"{Name}: Could not find parent named '{RootNameToTrack}' in hierarchy.");
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        CurrentSpeed = DegreesPerSecond;
        Transform.Rotate(Vector3.Right, CurrentSpeed * Clock.DeltaTime);
    }
}
