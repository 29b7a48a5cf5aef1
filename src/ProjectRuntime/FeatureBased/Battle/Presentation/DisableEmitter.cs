using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Keeps trails from emitting while its object is off.</summary>
public sealed class DisableEmitter : Component
{
    public List<TrailRenderer> TrailRenderers { get; init; } = [];

    protected override void OnEnable() => TrailRenderers.ForEach(static trail => trail.Emitting = true);

    protected override void OnDisable() => TrailRenderers.ForEach(static trail => trail.Emitting = false);
}
