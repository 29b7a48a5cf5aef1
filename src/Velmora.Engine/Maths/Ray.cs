namespace Velmora.Engine.Maths;

/// <summary>A half-line. Its direction has length 1, or is zero.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized;
}
