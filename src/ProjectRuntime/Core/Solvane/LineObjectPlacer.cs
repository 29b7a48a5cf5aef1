/*
 * Computes points on a curve from the current positions of four markers, so moving a marker
 * reshapes the curve at the next call. The component sets its line's width at creation and hides
 * the markers at start, while DrawDebug traces the curve through GetBezierPoint.
 */
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

/// <summary>A cubic Bézier curve through four marker objects, which are hidden in play.</summary>
public sealed class LineObjectPlacer : Component
{
    private const float LineWidth = 0.05f;
    private const int DrawnPieces = 30;

    public Transform? StartPointObject { get; set; }
    public Transform? StartControlObject { get; set; }
    public Transform? EndControlObject { get; set; }
    public Transform? EndPointObject { get; set; }
    public int NumberOfObjects { get; set; } = 5;
    public Transform? Parent { get; set; }

    private Transform?[] Markers => [StartPointObject, StartControlObject, EndControlObject, EndPointObject];

    /// <summary>The world point at <paramref name="t"/>, from 0 to 1. Needs all four markers.</summary>
    public Vector3 GetBezierPoint(float t)
    {
        // The four weights add up to 1: at t = 0.5 they are 1/8, 3/8, 3/8 and 1/8. At 0 and 1 only
        // the start or the end point counts.
        var u = 1 - t;
        return u * u * u * PositionOf(StartPointObject)
            + 3 * u * u * t * PositionOf(StartControlObject)
            + 3 * u * t * t * PositionOf(EndControlObject)
            + t * t * t * PositionOf(EndPointObject);

        Vector3 PositionOf(Transform? marker) =>
            marker.OrNull()?.Position ?? throw new InvalidOperationException($"{Name} lacks one of its four markers.");
    }

    /// <summary>Outlines the markers and the curve through them; nothing while a marker is missing.</summary>
    public void DrawDebug()
    {
        // GetBezierPoint throws for a missing marker, so this check must come first.
        if (!Array.TrueForAll(Markers, marker => marker.IsAlive()))
            return;

        foreach (var (from, to) in Markers.Zip(Markers.Skip(1)))
            DebugLines.Draw(from!.Position, to!.Position);
        // The counter is a float to keep the division from truncating; the last piece runs from
        // 29/30 to exactly 1.
        for (var piece = 0f; piece < DrawnPieces; piece++)
            DebugLines.Draw(GetBezierPoint(piece / DrawnPieces), GetBezierPoint((piece + 1) / DrawnPieces));
    }

    protected override void OnCreate()
    {
        var line = Require<LineRenderer>();
        line.StartWidth = line.EndWidth = LineWidth;
    }

    protected override void OnStart()
    {
        foreach (var marker in Markers)
        {
            // Only drawing and collision go off; the marker's transform still feeds the curve.
            marker.OrNull()?.Get<Renderer>()?.Enabled = false;
            marker.OrNull()?.Get<Collider>()?.Enabled = false;
        }
    }
}
