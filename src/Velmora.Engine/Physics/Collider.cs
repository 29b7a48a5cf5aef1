namespace Velmora.Engine.Physics;

/// <summary>
/// A shape on its object's layer. A solid one blocks bodies; a trigger only reports what enters and leaves it. It
/// moves with its transform, and belongs to the nearest <see cref="Body"/> on its object or above it.
/// </summary>
public abstract class Collider : Component
{
    private readonly Action _invalidate;
    private PhysicsWorld? _world;
    private Extent _extent;
    private bool _isShapeStale = true;

    protected Collider()
    {
        Entry = new ColliderEntry(this);
        _invalidate = Invalidate;
    }

    public bool IsTrigger { get; init; }

    /// <summary>
    /// The layers it collides or triggers with; both sides of a pair must agree. Queries ignore this. Narrow it on
    /// anything numerous, so that bullets do not spend their time finding each other.
    /// </summary>
    public LayerMask InteractsWith { get; init; } = LayerMask.All;

    public Body? AttachedBody { get; private set; }

    public Bounds Bounds => new((Extent.Min + Extent.Max) / 2, Extent.Max - Extent.Min);

    /// <summary>New at each enabling, so that the pairs of a pooled object's last life do not carry over.</summary>
    internal uint Life { get; private set; }

    internal ColliderEntry Entry { get; }

    internal Extent Extent
    {
        get
        {
            Refresh();
            return _extent;
        }
    }

    internal bool Accepts(Collider other) =>
        InteractsWith.Contains(other.Object.Layer)
        && other.InteractsWith.Contains(Object.Layer)
        && other != this
        && (AttachedBody is null || AttachedBody != other.AttachedBody);

    /// <summary>The convex pieces that may lie in a region. Valid until the next call on this collider.</summary>
    internal ReadOnlySpan<Convex> PiecesIn(in Extent region) => Extent.Touches(region) ? FindPieces(region) : [];

    internal bool Overlaps(in Convex shape)
    {
        foreach (ref readonly var piece in PiecesIn(shape.Extent))
        {
            if (piece.Overlaps(shape))
                return true;
        }
        return false;
    }

    internal bool Sweep(in Convex moving, Vector3 motion, out SweepHit first)
    {
        first = new SweepHit(float.PositiveInfinity, default, default);
        foreach (ref readonly var piece in PiecesIn(moving.Extent.Swept(motion)))
        {
            if (piece.Sweep(moving, motion, out var hit) && hit.Fraction < first.Fraction)
                first = hit;
        }
        return first.Fraction <= 1;
    }

    internal void FindBody()
    {
        AttachedBody?.Detach(this);
        AttachedBody = _world is null ? null : NearestBody();
        AttachedBody?.Attach(this);
    }

    /// <summary>Works the shape out in world space and returns its extent.</summary>
    private protected abstract Extent Place();

    private protected abstract ReadOnlySpan<Convex> FindPieces(in Extent region);

    private protected void Invalidate()
    {
        _isShapeStale = true;
        _world?.Broadphase.MarkMoved(Entry);
    }

    protected override void OnEnable()
    {
        _world = PhysicsWorld.Current;
        Life = _world.NextLife();
        Transform.PlacementChanged += _invalidate;
        Invalidate();
        FindBody();
        if (IsTrigger)
            _world.Triggers.Add(this);
    }

    protected override void OnDisable()
    {
        Transform.PlacementChanged -= _invalidate;
        _world?.Broadphase.Remove(Entry);
        _world?.Triggers.Remove(this);
        _world = null;
        Life = 0;
        FindBody();
    }

    protected override void OnParentChanged() => FindBody();

    private Body? NearestBody()
    {
        for (var holder = Transform; holder is not null; holder = holder.Parent)
        {
            if (holder.Object.Get<Body>() is { IsSimulated: true } body)
                return body;
        }
        return null;
    }

    private void Refresh()
    {
        // A disabled collider hears of no moves, so it cannot trust what it worked out before.
        if (!_isShapeStale && _world is not null)
            return;

        _isShapeStale = false;
        _extent = Place();
    }
}
