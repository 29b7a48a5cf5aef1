namespace ProjectRuntime.Core.Solvane;

/// <summary>Bobs around the local position that it starts at.</summary>
public sealed class HoverBobbing : Component
{
    private Vector3 _initialLocalPosition;

    public Vector3 BobAmplitude { get; set; } = new(0.1f, 0.3f, 0.1f);

    /// <summary>Radians a second.</summary>
    public Vector3 BobFrequency { get; set; } = new(0.5f, 1, 0.4f);

    /// <summary>Keeps several objects from bobbing in step.</summary>
    public Vector3 BobPhaseOffset { get; set; }

    protected override void OnStart() => _initialLocalPosition = Transform.LocalPosition;

    protected override void OnUpdate() =>
        Transform.LocalPosition =
            _initialLocalPosition + BobAmplitude * Vector3.Sin(BobFrequency * Clock.Time + BobPhaseOffset);
}
