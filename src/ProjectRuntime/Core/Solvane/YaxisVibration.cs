namespace ProjectRuntime.Core.Solvane;

/// <summary>Shivers up and down, as a running engine does.</summary>
public sealed class YaxisVibration : Component
{
    private float _baseLocalY;

    public float VibrationAmplitude { get; set; } = 0.1f;

    /// <summary>Radians a second.</summary>
    public float VibrationSpeed { get; set; } = 10;

    protected override void OnEnable() => _baseLocalY = Transform.LocalPosition.Y;

    protected override void OnStart() => _baseLocalY = Transform.LocalPosition.Y;

    protected override void OnUpdate() =>
        SetHeight(_baseLocalY + VibrationAmplitude * MathF.Sin(Clock.Time * VibrationSpeed));

    // Otherwise each return from a pool would take a shiver for the new base, and the object would creep away.
    protected override void OnDisable() => SetHeight(_baseLocalY);

    private void SetHeight(float y) => Transform.LocalPosition = Transform.LocalPosition.WithY(y);
}
