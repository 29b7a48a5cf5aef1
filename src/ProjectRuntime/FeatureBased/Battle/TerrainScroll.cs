namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>Slides a piece of terrain along Z, and takes it back to the start whenever it reaches the end.</summary>
public sealed class TerrainScroll : Component
{
    /// <summary>Metres a second.</summary>
    public float scrollSpeed { get; set; } = 5;
    public float startZ { get; set; }
    public float endZ { get; set; } = -50;

    protected override void OnStart() => Transform.Position = Transform.Position.WithZ(startZ);

    protected override void OnUpdate()
    {
        var position = Transform.Position;
        var direction = MathF.Sign(endZ - position.Z);
        var z = position.Z + direction * scrollSpeed * Clock.DeltaTime;
        Transform.Position = position.WithZ(direction * (endZ - z) <= 0 ? startZ : z);
    }
}
