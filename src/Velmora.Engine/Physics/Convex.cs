using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Velmora.Engine.Physics;

/// <summary>
/// A convex piece in world space: a triangle, or a box with rounded edges, of which spheres and capsules are the
/// cases with no or one extent. Rotation and scale are baked into its three vectors.
/// </summary>
internal readonly struct Convex : ISupportMappable
{
    private static readonly JQuaternion s_unturned = JQuaternion.Identity;

    // A box's half axes, or a triangle's corners as seen from its centre.
    private readonly Vector3 _u;
    private readonly Vector3 _v;
    private readonly Vector3 _w;
    private readonly float _radius;
    private readonly bool _isTriangle;

    private Convex(Vector3 center, Vector3 u, Vector3 v, Vector3 w, float radius, bool isTriangle = false) =>
        (Center, _u, _v, _w, _radius, _isTriangle) = (center, u, v, w, radius, isTriangle);

    public Vector3 Center { get; }

    public Extent Extent
    {
        get
        {
            if (_isTriangle)
                return new Extent(Center + _u, Center + _u).Including(Center + _v).Including(Center + _w);

            var half = Vector3.Abs(_u) + Vector3.Abs(_v) + Vector3.Abs(_w) + new Vector3(_radius);
            return new Extent(Center - half, Center + half);
        }
    }

    public static Convex Sphere(Vector3 center, float radius) => new(center, default, default, default, radius);

    public static Convex Capsule(Vector3 endA, Vector3 endB, float radius) =>
        new((endA + endB) / 2, (endB - endA) / 2, default, default, radius);

    public static Convex Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) =>
        new(
            center,
            rotation * new Vector3(halfExtents.X, 0, 0),
            rotation * new Vector3(0, halfExtents.Y, 0),
            rotation * new Vector3(0, 0, halfExtents.Z),
            0
        );

    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var center = (a + b + c) / 3;
        return new Convex(center, a - center, b - center, c - center, 0, isTriangle: true);
    }

    public Convex MovedBy(Vector3 offset) => new(Center + offset, _u, _v, _w, _radius, _isTriangle);

    /// <summary>Turned about the world origin.</summary>
    public Convex Turned(Quaternion turn) => new(turn * Center, turn * _u, turn * _v, turn * _w, _radius, _isTriangle);

    public bool Overlaps(in Convex other) => NarrowPhase.Overlap(this, other, s_unturned, other.Center - Center);

    /// <summary>
    /// Finds where a piece that travels along <paramref name="motion"/> first touches this one. The fraction is 0
    /// when they overlap from the start.
    /// </summary>
    public bool Sweep(in Convex moving, Vector3 motion, out SweepHit hit)
    {
        if (moving.IsPoint && IsSharpBox)
            return RayThroughBox(moving.Center, motion, out hit);
        if (moving.IsPoint && IsBall)
            return RayThroughBall(moving.Center, motion, out hit);

        var touches = NarrowPhase.Sweep(
            this,
            moving,
            s_unturned,
            moving.Center - Center,
            motion,
            out var point,
            out _,
            out var normal,
            out var fraction
        );
        hit = new SweepHit(fraction, Center + (Vector3)point, _isTriangle ? FaceNormalAgainst(motion) : normal);
        return touches && fraction <= 1;
    }

    /// <summary>Finds the patch where two pieces press into each other; the normal points at the other.</summary>
    public bool Collide(in Convex other, out JVector normal, out CollisionManifold patch)
    {
        patch = default;
        JVector here = Center;
        JVector there = other.Center;
        if (
            !NarrowPhase.MprEpa(
                this,
                other,
                s_unturned,
                s_unturned,
                here,
                there,
                out var a,
                out var b,
                out normal,
                out _
            )
        )
            return false;

        patch.BuildManifold(this, other, s_unturned, s_unturned, here, there, a, b, normal);
        return true;
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 toward = direction;
        var (u, v, w) = (Vector3.Dot(toward, _u), Vector3.Dot(toward, _v), Vector3.Dot(toward, _w));
        if (_isTriangle)
        {
            result = u >= v && u >= w ? _u : (v >= w ? _v : _w);
            return;
        }

        var corner = (u < 0 ? -_u : _u) + (v < 0 ? -_v : _v) + (w < 0 ? -_w : _w);
        var length = _radius > 0 ? toward.Length() : 0;
        result = length > 0 ? corner + toward * (_radius / length) : corner;
    }

    private bool IsPoint => _radius == 0 && _u == Vector3.Zero && _v == Vector3.Zero && _w == Vector3.Zero;

    /// <summary>A box with no rounding and no flat side, which a ray can meet face by face.</summary>
    private bool IsSharpBox =>
        !_isTriangle && _radius == 0 && _u.LengthSquared() > 0 && _v.LengthSquared() > 0 && _w.LengthSquared() > 0;

    private bool IsBall =>
        !_isTriangle && _radius > 0 && _u == Vector3.Zero && _v == Vector3.Zero && _w == Vector3.Zero;

    /// <summary>The sweep of a point into a sphere, as the nearer root of where its path is a radius from the centre.</summary>
    private bool RayThroughBall(Vector3 start, Vector3 motion, out SweepHit hit)
    {
        var offset = start - Center;
        var (a, b, c) = (
            motion.LengthSquared(),
            Vector3.Dot(offset, motion),
            offset.LengthSquared() - _radius * _radius
        );
        var discriminant = b * b - a * c;
        var fraction = c <= 0 ? 0 : (-b - MathF.Sqrt(discriminant)) / a;
        if (c > 0 && (a == 0 || discriminant < 0 || fraction < 0 || fraction > 1))
        {
            hit = default;
            return false;
        }

        var point = start + motion * fraction;
        hit = new SweepHit(fraction, point, (point - Center).Normalized);
        return true;
    }

    /// <summary>The sweep of a point, worked out between each pair of opposite faces rather than searched for.</summary>
    private bool RayThroughBox(Vector3 start, Vector3 motion, out SweepHit hit)
    {
        var (offset, enter, exit, entryAxis) = (start - Center, 0f, 1f, Vector3.Zero);
        foreach (var axis in (ReadOnlySpan<Vector3>)[_u, _v, _w])
        {
            // In halves of the box's extent along this axis, so that its faces lie at -1 and 1.
            var squared = axis.LengthSquared();
            var (from, along) = (Vector3.Dot(offset, axis) / squared, Vector3.Dot(motion, axis) / squared);
            if (along == 0)
            {
                if (float.Abs(from) > 1)
                    return Miss(out hit);
                continue;
            }

            var (near, far) = ((-float.Sign(along) - from) / along, (float.Sign(along) - from) / along);
            if (near > enter)
                (enter, entryAxis) = (near, along > 0 ? -axis : axis);
            exit = float.Min(exit, far);
            if (enter > exit)
                return Miss(out hit);
        }

        hit = new SweepHit(enter, start + motion * enter, entryAxis.Normalized);
        return true;

        static bool Miss(out SweepHit hit)
        {
            hit = default;
            return false;
        }
    }

    private Vector3 FaceNormalAgainst(Vector3 motion)
    {
        var normal = Vector3.Cross(_v - _u, _w - _u).Normalized;
        return Vector3.Dot(normal, motion) > 0 ? -normal : normal;
    }
}

internal readonly record struct SweepHit(float Fraction, Vector3 Point, Vector3 Normal);
