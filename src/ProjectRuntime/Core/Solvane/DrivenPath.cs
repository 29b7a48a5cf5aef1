namespace ProjectRuntime.Core.Solvane;

/// <summary>The line that a vehicle has driven, looked up by distance back from its newest point.</summary>
internal sealed class DrivenPath(Vector3 start)
{
    private const float ShortestChord = 0.001f;

    private readonly List<Vector3> _points = new(256) { start };

    /// <summary>The length from the oldest point to each point.</summary>
    private readonly List<float> _cum = new(256) { 0 };

    private float Total => _cum[^1];

    public void TryRecord(Vector3 point, float minStep)
    {
        var step = Vector3.Distance(_points[^1], point);
        if (step < minStep)
            return;

        _points.Add(point);
        _cum.Add(Total + step);
    }

    public void TrimPath(float maxLength)
    {
        var dropped = 0;
        while (_points.Count - dropped > 2 && Total - _cum[dropped] > maxLength)
            dropped++;
        if (dropped == 0)
            return;

        var droppedLength = _cum[dropped];
        _points.RemoveRange(0, dropped);
        _cum.RemoveRange(0, dropped);
        for (var i = 0; i < _cum.Count; i++)
            _cum[i] -= droppedLength;
    }

    /// <summary>A distance beyond the path gives its oldest point. Fails until there are two points.</summary>
    /// <param name="direction">The way the vehicle went there; zero where that cannot be told.</param>
    public bool TrySampleAtBackDist(float distance, out Vector3 point, out Vector3 direction)
    {
        (point, direction) = (default, default);
        if (_points.Count < 2)
            return false;

        var length = MathF.Max(0, Total - distance);
        var found = _cum.BinarySearch(length);
        var next = int.Clamp(found < 0 ? ~found : found, 1, _cum.Count - 1);
        var chord = _points[next] - _points[next - 1];
        point = _points[next - 1] + chord * Scalar.InverseLerp(_cum[next - 1], _cum[next], length);
        direction = chord.Length() < ShortestChord ? Vector3.Zero : chord.Normalized;
        return true;
    }

    /// <summary>Radians turned, seen from above, for each metre within <paramref name="probe"/> of the place.</summary>
    public float EstimateCurvatureAtBackDistance(float distance, float probe)
    {
        if (_points.Count < 3)
            return 0;

        TrySampleAtBackDist(distance + probe, out var older, out _);
        TrySampleAtBackDist(distance, out var middle, out _);
        TrySampleAtBackDist(distance - probe, out var newer, out _);
        var (into, outOf) = ((middle - older).WithY(0), (newer - middle).WithY(0));
        return into.Length() < ShortestChord || outOf.Length() < ShortestChord
            ? 0
            : Vector3.Angle(into, outOf) * Scalar.DegToRad / (into.Length() + outOf.Length());
    }
}
