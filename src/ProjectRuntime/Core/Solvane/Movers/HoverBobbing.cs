namespace ProjectRuntime.Core.Solvane;

/// <summary>Bobs around the local position that it starts at.</summary>
public sealed class HoverBobbing : Component
{
    private Vector3 initialLocalPosition;

    public Vector3 bobAmplitude { get; set; } = new(0.1f, 0.3f, 0.1f);

    /// <summary>Radians a second.</summary>
    public Vector3 bobFrequency { get; set; } = new(0.5f, 1, 0.4f);

    /// <summary>Keeps several objects from bobbing in step.</summary>
    public Vector3 bobPhaseOffset { get; set; }

    protected override void OnStart() => initialLocalPosition = Transform.LocalPosition;

    protected override void OnUpdate() =>
        Transform.LocalPosition =
            initialLocalPosition + bobAmplitude * Vector3.Sin(bobFrequency * Clock.Time + bobPhaseOffset);
}
