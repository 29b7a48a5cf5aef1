namespace Velmora.Engine.Physics;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>
/// Asks what lies where, among the active colliders as they stand at this moment, with one answer for each
/// collider. The forms that fill a buffer return the count, drop what does not fit and allocate nothing.
/// </summary>
public static class PhysicsQuery
{
    /// <summary>Stands in for an unlimited reach, which the sweep's arithmetic could not hold.</summary>
    private const float LongestCast = 2000;

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, LayerMask layers) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layers);

    /// <summary>Finds the nearest collider along a ray, ignoring any that the ray starts inside.</summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance,
        LayerMask layers,
        bool includeTriggers = true
    )
    {
        foreach (var candidate in Cast(Convex.Sphere(origin, 0), direction, maxDistance, layers))
        {
            if (candidate.Distance > 0 && (includeTriggers || !candidate.Collider.IsTrigger))
            {
                hit = candidate;
                return true;
            }
        }
        hit = default;
        return false;
    }

    /// <summary>Finds every collider that a travelling sphere touches, nearest first.</summary>
    public static int SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        Span<RaycastHit> hits,
        float maxDistance,
        LayerMask layers
    ) => Fill(hits, Cast(Convex.Sphere(origin, radius), direction, maxDistance, layers));

    public static Collider[] OverlapSphere(Vector3 center, float radius, LayerMask layers) =>
        [.. Overlap(Convex.Sphere(center, radius), layers)];

    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> found, LayerMask layers) =>
        Fill(found, Overlap(Convex.Sphere(center, radius), layers));

    public static int OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion rotation,
        Span<Collider> found,
        LayerMask layers
    ) => Fill(found, Overlap(Convex.Box(center, halfExtents, rotation), layers));

    public static int OverlapCapsule(
        Vector3 endA,
        Vector3 endB,
        float radius,
        Span<Collider> found,
        LayerMask layers
    ) => Fill(found, Overlap(Convex.Capsule(endA, endB, radius), layers));

    private static List<Collider> Overlap(in Convex shape, LayerMask layers)
    {
        var found = PhysicsWorld.Current.FindNear(shape.Extent, layers);
        var kept = 0;
        for (var i = 0; i < found.Count; i++)
        {
            if (found[i].Overlaps(shape))
                found[kept++] = found[i];
        }
        found.RemoveRange(kept, found.Count - kept);
        return found;
    }

    private static List<RaycastHit> Cast(in Convex shape, Vector3 direction, float maxDistance, LayerMask layers)
    {
        var world = PhysicsWorld.Current;
        var reach = float.Min(maxDistance, LongestCast);
        var motion = direction.Normalized * reach;
        var hits = world.CastHits;
        hits.Clear();
        var start = shape.Extent;
        foreach (var collider in world.FindNear(start.Swept(motion), layers))
        {
            if (collider.Extent.MayBeReachedBy(start, motion) && collider.Sweep(shape, motion, out var hit))
                hits.Add(new RaycastHit(collider, hit.Point, hit.Normal, hit.Fraction * reach));
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    private static int Fill<T>(Span<T> buffer, List<T> results)
    {
        var count = int.Min(buffer.Length, results.Count);
        for (var i = 0; i < count; i++)
            buffer[i] = results[i];
        return count;
    }
}
