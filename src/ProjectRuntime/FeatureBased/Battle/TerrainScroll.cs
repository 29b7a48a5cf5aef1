namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>Slides a piece of terrain along Z, and takes it back to the start whenever it reaches the end.</summary>
public sealed class TerrainScroll : Component
{
    /// <summary>Metres a second.</summary>
    public float ScrollSpeed { get; set; } = 5;
    public float StartZ { get; set; }
    public float EndZ { get; set; } = -50;

    protected override void OnStart() => Transform.Position = Transform.Position.WithZ(StartZ);

    protected override void OnUpdate()
    {
        var position = Transform.Position;
        var direction = MathF.Sign(EndZ - position.Z);
        var z = position.Z + direction * ScrollSpeed * Clock.DeltaTime;
        Transform.Position = position.WithZ(direction * (EndZ - z) <= 0 ? StartZ : z);
    }
}
