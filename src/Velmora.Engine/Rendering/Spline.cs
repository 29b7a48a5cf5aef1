/*
 * Samples a Catmull-Rom curve once, in the constructor, and answers queries from those samples
 * alone. At searches the running distances for the segment that holds the asked distance and
 * interpolates along that straight piece, so Length is the sum of the pieces, and Points steps
 * through it evenly.
 */
namespace Velmora.Engine.Rendering;

/// <summary>A smooth curve through its knots, measured by distance along it.</summary>
public sealed class Spline
{
    private const int SamplesPerSpan = 16;

    private readonly Vector3[] _samples;
    private readonly float[] _distances;

    public Spline(params Vector3[] knots)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(knots.Length, 2);
        _samples = new Vector3[(knots.Length - 1) * SamplesPerSpan + 1];
        _distances = new float[_samples.Length];
        for (var i = 0; i < _samples.Length; i++)
        {
            // With 3 knots there are 33 samples: sample 16 is span 1 at t 0, and sample 32 is span
            // 2 at t 0, which is exactly the last knot.
            _samples[i] = CatmullRom(knots, i / SamplesPerSpan, (float)(i % SamplesPerSpan) / SamplesPerSpan);
            _distances[i] = i == 0 ? 0 : _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        }
    }

    public float Length => _distances[^1];

    /// <summary>The point and the unit direction at a distance from the first knot.</summary>
    public (Vector3 Position, Vector3 Direction) At(float distance)
    {
        var found = Array.BinarySearch(_distances, distance);
        // A miss returns the complement of the first larger index. The clamp keeps next - 1 valid
        // at distance 0 and picks the last segment beyond the end.
        var next = int.Clamp(found < 0 ? ~found : found, 1, _samples.Length - 1);
        var (from, to) = (_samples[next - 1], _samples[next]);
        var share = Scalar.InverseLerp(_distances[next - 1], _distances[next], distance);
        return (Vector3.Lerp(from, to, share), (to - from).Normalized);
    }

    /// <summary>Evenly spaced points from the first knot to the last.</summary>
    public Vector3[] Points(int count) =>
        [.. Enumerable.Range(0, count).Select(i => At(Length * i / (count - 1)).Position)];

    private static Vector3 CatmullRom(Vector3[] knots, int span, float t)
    {
        // Past either end the end knot is repeated, so the first and last spans still have four
        // knots.
        Vector3 Knot(int offset) => knots[int.Clamp(span + offset, 0, knots.Length - 1)];
        var (a, b, c, d) = (Knot(-1), Knot(0), Knot(1), Knot(2));
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
