/*
 * Computes points on a curve from the markers' current world positions, and sets up the line's
 * width on creation. Only the markers' renderers and colliders are switched off at start, so their
 * transforms still shape the curve.
 */
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

/// <summary>A cubic Bézier curve through four marker objects, which are hidden in play.</summary>
public sealed class LineObjectPlacer : Component
{
    private const float LineWidth = 0.05f;

    public Transform? startPointObject { get; set; }
    public Transform? startControlObject { get; set; }
    public Transform? endControlObject { get; set; }
    public Transform? endPointObject { get; set; }
    public int numberOfObjects { get; set; } = 5;
    public Transform? parent { get; set; }

    /// <summary>The world point at <paramref name="t"/>, from 0 to 1. Needs all four markers.</summary>
    public Vector3 GetBezierPoint(float t)
    {
        // The four weights sum to 1: at t = 0.5 they are 1/8, 3/8, 3/8 and 1/8, and at 0 or 1 only
        // an end point counts. Nothing clamps t, so values outside that range extrapolate.
        var u = 1 - t;
        return u * u * u * PositionOf(startPointObject)
            + 3 * u * u * t * PositionOf(startControlObject)
            + 3 * u * t * t * PositionOf(endControlObject)
            + t * t * t * PositionOf(endPointObject);

        // All four positions are read whatever their weight, so a missing marker throws even at t
        // = 0.
        Vector3 PositionOf(Transform? marker) =>
            marker.OrNull()?.Position ?? throw new InvalidOperationException($"{Name} lacks one of its four markers.");
    }

    protected override void OnCreate()
    {
        var line = Require<LineRenderer>();
        line.StartWidth = line.EndWidth = LineWidth;
    }

    protected override void OnStart()
    {
        foreach (var marker in new[] { startPointObject, endPointObject, startControlObject, endControlObject })
        {
            // A missing marker, or one without the component, is passed over here rather than
            // throwing.
            marker.OrNull()?.Get<Renderer>()?.Enabled = false;
            marker.OrNull()?.Get<Collider>()?.Enabled = false;
        }
    }
}
