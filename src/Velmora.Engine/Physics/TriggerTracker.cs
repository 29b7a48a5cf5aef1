namespace Velmora.Engine.Physics;

/// <summary>
/// Finds what each trigger touches and tells the listeners. A trigger that a body carries is swept along the whole
/// of the step's motion, so no speed is too high for it.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld physics)
{
    private readonly PairSet _pairs = new();
    private readonly List<Entry> _entries = [];

    public void Step()
    {
        _pairs.BeginStep();
        _entries.Clear();
        foreach (var trigger in physics.Triggers)
            Search(trigger);
        _pairs.EndStep();

        foreach (var pair in _pairs.Ended)
            Notify.Both<ITriggerListener>(pair, static (listener, other) => listener.OnTriggerExit(other));

        // In the order of their happening, so that a bullet spends itself on the nearer of two targets.
        _entries.Sort(static (a, b) => a.Fraction.CompareTo(b.Fraction));
        foreach (var entry in _entries)
            Announce(entry);
    }

    /// <summary>Listeners see a swept body where the touch began; it flies on unless they move or disable it.</summary>
    private static void Announce(Entry entry)
    {
        if (!entry.Pair.IsCurrent)
            return;

        var rewound = entry.Fraction > 0 && entry.Carrier is { Solids.Count: 0 } ? entry.Carrier : null;
        var end = rewound?.Transform.Position ?? default;
        rewound?.Transform.Position = end - rewound.LastMotion * (1 - entry.Fraction);
        var atTouch = rewound?.Transform.Position;

        Notify.Both<ITriggerListener>(entry.Pair, static (listener, other) => listener.OnTriggerEnter(other));

        if (rewound is { IsSimulated: true } && rewound.Transform.Position == atTouch)
            rewound.Transform.Position = end;
    }

    private void Search(Collider trigger)
    {
        var motion = trigger.AttachedBody?.LastMotion ?? Vector3.Zero;
        var region = trigger.Extent.Swept(-motion);
        foreach (var other in physics.FindNear(region, trigger.InteractsWith))
        {
            if (!other.Extent.Touches(region) || !trigger.Accepts(other))
                continue;

            var pair = new Pair(trigger, other);
            if (!Notify.IsHeard<ITriggerListener>(pair) || FirstTouch(trigger, motion, other) is not { } fraction)
                continue;

            if (_pairs.Add(pair))
                _entries.Add(new Entry(pair, fraction, trigger.AttachedBody));
        }
    }

    private static float? FirstTouch(Collider trigger, Vector3 motion, Collider other)
    {
        foreach (ref readonly var piece in trigger.PiecesIn(other.Extent.Swept(motion)))
        {
            if (motion == Vector3.Zero)
            {
                if (other.Overlaps(piece))
                    return 0;
            }
            else if (other.Sweep(piece.MovedBy(-motion), motion, out var hit))
            {
                return hit.Fraction;
            }
        }
        return null;
    }

    private readonly record struct Entry(Pair Pair, float Fraction, Body? Carrier);
}
