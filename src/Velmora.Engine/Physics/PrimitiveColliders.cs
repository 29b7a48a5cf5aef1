/*
 * Turns a centre and a few local measures into one convex shape in world space. Place has the
 * subclass build that shape through ShapeAt, keeps it and returns its extent, and FindPieces hands
 * out the kept shape, which is thus only as fresh as the last Place. A changed measure goes
 * through Reshape, which invalidates the collider.
 */
namespace Velmora.Engine.Physics;

/// <summary>A collider that is one convex shape around a centre.</summary>
public abstract class PrimitiveCollider : Collider
{
    [Cloned]
    private Vector3 _center;
    private Convex _shape;

    /// <summary>In the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Reshape(ref _center, value);
    }

    private protected abstract Convex ShapeAt(Vector3 center, Quaternion rotation, Vector3 scale);

    private protected override Extent Place()
    {
        // Mirroring makes a scale negative, so its absolute value is used to keep sizes positive.
        _shape = ShapeAt(Transform.TransformPoint(Center), Transform.Rotation, Vector3.Abs(Transform.WorldScale));
        return _shape.Extent;
    }

    /// <summary>
    /// The span points at the field itself, so a later Place changes what its holder sees.
    /// </summary>
    private protected override ReadOnlySpan<Convex> FindPieces(in Extent region) => new(ref _shape);

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        Invalidate();
    }
}

public sealed class BoxCollider : PrimitiveCollider
{
    [Cloned]
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set => Reshape(ref _size, value);
    }

    private protected override Convex ShapeAt(Vector3 center, Quaternion rotation, Vector3 scale) =>
        Convex.Box(center, Size * scale / 2, rotation);
}

public sealed class SphereCollider : PrimitiveCollider
{
    [Cloned]
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    /// <summary>
    /// A sphere cannot stretch, so the largest scale wins: radius 0.5 under (1, 3, 2) becomes 1.5.
    /// </summary>
    private protected override Convex ShapeAt(Vector3 center, Quaternion rotation, Vector3 scale) =>
        Convex.Sphere(center, Radius * float.Max(scale.X, float.Max(scale.Y, scale.Z)));
}

public sealed class CapsuleCollider : PrimitiveCollider
{
    [Cloned]
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    /// <summary>From tip to tip, the round ends included.</summary>
    public float Height { get; init; } = 2;

    /// <summary>The local unit axis that it lies along.</summary>
    public Vector3 Axis { get; init; } = Vector3.Up;

    private protected override Convex ShapeAt(Vector3 center, Quaternion rotation, Vector3 scale)
    {
        // With the defaults under scale (1, 3, 2), along is (0, 3, 0) and across (1, 0, 2), so the
        // radius is 1 and each end lies 2 * 3 / 2 - 1 = 2 from the centre. Too short a height
        // gives 0, which leaves a sphere.
        var along = scale * Vector3.Abs(Axis);
        var across = scale - along;
        var radius = Radius * float.Max(across.X, float.Max(across.Y, across.Z));
        var toEnd = rotation * Axis * float.Max(0, Height * along.Length() / 2 - radius);
        return Convex.Capsule(center - toEnd, center + toEnd, radius);
    }
}
