namespace ProjectRuntime.Core.Solvane;

/// <summary>Spins about the object's own axes, by so many degrees a second.</summary>
public sealed class ObjectRotator : Component
{
    public float rotationSpeedX { get; set; }
    public float rotationSpeedY { get; set; }
    public float rotationSpeedZ { get; set; }

    protected override void OnUpdate() =>
        Transform.Rotate(new Vector3(rotationSpeedX, rotationSpeedY, rotationSpeedZ) * Clock.DeltaTime);
}
