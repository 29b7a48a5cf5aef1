namespace Velmora.Engine.Rendering;

/// <summary>The streak that a moving object leaves behind. It starts at the object and ends at its oldest point.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private readonly List<(Vector3 Position, float Time)> _points = [];

    public TrailRenderer() => EndWidth = 0;

    /// <summary>Seconds that each point lasts.</summary>
    public float Lifetime { get; set; } = 0.25f;

    /// <summary>Metres that the object moves before another point is laid.</summary>
    public float MinPointDistance { get; set; } = 0.3f;

    public bool Emitting { get; set; } = true;

    protected override int PointCount => _points.Count + (Emitting ? 1 : 0);

    public void Clear() => _points.Clear();

    protected override Vector3 WorldPoint(int index) =>
        Emitting && index == 0 ? Transform.Position : _points[PointCount - 1 - index].Position;

    protected override void OnLateUpdate()
    {
        while (_points.Count > 0 && Clock.Time - _points[0].Time > Lifetime)
            _points.RemoveAt(0);

        if (Emitting && (_points.Count == 0 || Vector3.Distance(WorldPoint(1), Transform.Position) >= MinPointDistance))
            _points.Add((Transform.Position, Clock.Time));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }
}
