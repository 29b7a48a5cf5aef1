namespace Velmora.Engine.Navigation;

/// <summary>A flat, world-aligned rectangle of walkable ground, centred on its object.</summary>
public sealed class NavArea : Component
{
    /// <summary>Extent along world X and Z, in metres.</summary>
    public Vector2 Size { get; init; } = new(100, 100);

    /// <summary>Finds the walkable point nearest to a position, if one lies within the distance.</summary>
    public static bool SamplePosition(Vector3 position, float maxDistance, out Vector3 nearest)
    {
        var area = NavWorld.Current.NearestArea(position);
        nearest = area?.ClosestPoint(position) ?? position;
        return area is not null && Vector3.Distance(position, nearest) <= maxDistance;
    }

    /// <summary>Plans the way between two points. Only their place on the ground counts, not their height.</summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        if (NavWorld.Current.NearestArea(from) is not { } area)
        {
            path.Clear();
            return false;
        }

        var end = area.ClosestPoint(to);
        path.Set(area.ClosestPoint(from), end, isComplete: end.X == to.X && end.Z == to.Z);
        return true;
    }

    public Vector3 ClosestPoint(Vector3 position)
    {
        var half = new Vector3(Size.X, 0, Size.Y) / 2;
        return Vector3.Clamp(position, Transform.Position - half, Transform.Position + half);
    }

    protected override void OnEnable() => NavWorld.Current.Areas.Add(this);

    protected override void OnDisable() => NavWorld.Current.Areas.Remove(this);
}
