namespace ProjectRuntime.FeatureBased.Battle;

public sealed class DestroyAfterSeconds : Component
{
    /// <summary>Scaled seconds from the object's creation to its destruction.</summary>
    public float DestroyTime { get; init; }

    protected override void OnCreate() => Object.Destroy(DestroyTime);
}
