namespace ProjectRuntime.FeatureBased.Battle.Cars;

/// <summary>An attachment point, which registers with the <see cref="HardpointManager"/> above it.</summary>
public sealed class HardpointTransforms : Component
{
    private HardpointManager? _hardpointManager;

    public required string Id { get; init; }

    protected override void OnCreate()
    {
        _hardpointManager = GetInParent<HardpointManager>();
        _hardpointManager?.RegisterHardpoint(this);
    }

    protected override void OnDestroy() => _hardpointManager?.UnregisterHardpoint(this);
}
