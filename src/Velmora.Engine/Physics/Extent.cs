using Jitter2.LinearMath;

namespace Velmora.Engine.Physics;

/// <summary>A world-aligned box held by its corners, the form that overlap tests want.</summary>
internal readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    public static Extent Empty { get; } = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Extent Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Extent Including(in Extent other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Extent Swept(Vector3 motion) => Including(new Extent(Min + motion, Max + motion));

    public Extent Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Touches(in Extent other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public bool Encloses(in Extent other) =>
        Vector3.LessThanOrEqualAll(Min, other.Min) && Vector3.LessThanOrEqualAll(other.Max, Max);

    public JBoundingBox ToJitter() => new(Min, Max);
}
