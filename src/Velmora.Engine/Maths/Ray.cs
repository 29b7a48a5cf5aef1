namespace Velmora.Engine.Maths;

/// <summary>A half-line. Its direction has length 1, or is zero.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized;

    /// <summary>Whether, and how far along, it meets a plane.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        var approach = -Plane.DotNormal(plane, Direction);
        distance = MathF.Abs(approach) < 1e-6f ? 0 : Plane.DotCoordinate(plane, Origin) / approach;
        return distance > 0;
    }
}
