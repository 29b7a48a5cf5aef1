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

    /// <summary>
    /// Whether a box that moves by <paramref name="motion"/> may touch this one on its way: a quick test that lets a
    /// cast skip the colliders that lie off its path.
    /// </summary>
    public bool MayBeReachedBy(in Extent moving, Vector3 motion)
    {
        // This box grown by the moving one's half size, met by the path of the moving one's centre.
        const float Margin = 1e-3f;
        var (half, start) = ((moving.Max - moving.Min) / 2 + new Vector3(Margin), (moving.Max + moving.Min) / 2);
        var (low, high) = (Min - half - start, Max + half - start);
        var (enter, exit) = (0f, 1f);
        return Slab(low.X, high.X, motion.X, ref enter, ref exit)
            && Slab(low.Y, high.Y, motion.Y, ref enter, ref exit)
            && Slab(low.Z, high.Z, motion.Z, ref enter, ref exit);
    }

    public JBoundingBox ToJitter() => new(Min, Max);

    /// <summary>Narrows the shares of the motion during which it lies between two planes of one axis.</summary>
    private static bool Slab(float low, float high, float motion, ref float enter, ref float exit)
    {
        if (motion == 0)
            return low <= 0 && 0 <= high;

        var (first, second) = (low / motion, high / motion);
        if (first > second)
            (first, second) = (second, first);
        (enter, exit) = (float.Max(enter, first), float.Min(exit, second));
        return enter <= exit;
    }
}
