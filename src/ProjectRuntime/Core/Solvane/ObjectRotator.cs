namespace ProjectRuntime.Core.Solvane;

/// <summary>Spins about the object's own axes, by so many degrees a second.</summary>
public sealed class ObjectRotator : Component
{
    public float RotationSpeedX { get; set; }
    public float RotationSpeedY { get; set; }
    public float RotationSpeedZ { get; set; }

    protected override void OnUpdate() =>
        Transform.Rotate(new Vector3(RotationSpeedX, RotationSpeedY, RotationSpeedZ) * Clock.DeltaTime);
}
