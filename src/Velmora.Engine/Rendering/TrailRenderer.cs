namespace Velmora.Engine.Rendering;

/// <summary>The streak that a moving object leaves behind. It starts at the object and ends at its oldest point.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    // Oldest first. Expired points are skipped over and dropped in bulk, so that each costs the same however long the trail.
    private readonly List<(Vector3 Position, float Time)> _points = [];
    private int _expired;

    public TrailRenderer() => EndWidth = 0;

    /// <summary>Seconds that each point lasts.</summary>
    public float Lifetime { get; set; } = 0.25f;

    /// <summary>Metres that the object moves before another point is laid.</summary>
    public float MinPointDistance { get; set; } = 0.3f;

    public bool Emitting { get; set; } = true;

    protected override int PointCount => LaidPoints + (Emitting ? 1 : 0);

    private int LaidPoints => _points.Count - _expired;

    public void Clear()
    {
        _points.Clear();
        _expired = 0;
    }

    protected override Vector3 WorldPoint(int index) =>
        Emitting && index == 0 ? Transform.Position : _points[_expired + PointCount - 1 - index].Position;

    protected override void OnLateUpdate()
    {
        while (LaidPoints > 0 && Clock.Time - _points[_expired].Time > Lifetime)
            _expired++;
        if (_expired > LaidPoints)
        {
            _points.RemoveRange(0, _expired);
            _expired = 0;
        }

        if (Emitting && (LaidPoints == 0 || Vector3.Distance(WorldPoint(1), Transform.Position) >= MinPointDistance))
            _points.Add((Transform.Position, Clock.Time));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }
}
