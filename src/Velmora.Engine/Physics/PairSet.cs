namespace Velmora.Engine.Physics;

/// <summary>Two colliders, each in one of its lives. The order they are given in does not matter.</summary>
internal readonly record struct Pair
{
    public Pair(Collider a, Collider b)
    {
        (First, Second) = a.Life < b.Life ? (a, b) : (b, a);
        (FirstLife, SecondLife) = (First.Life, Second.Life);
    }

    public Collider First { get; }
    public Collider Second { get; }
    public uint FirstLife { get; }
    public uint SecondLife { get; }

    /// <summary>False once either collider has been disabled, even if it was enabled again since.</summary>
    public bool IsCurrent => First.Life == FirstLife && Second.Life == SecondLife;

    public bool Equals(Pair other) => FirstLife == other.FirstLife && SecondLife == other.SecondLife;

    public override int GetHashCode() => unchecked((int)(FirstLife * 2654435761 + SecondLife));
}

/// <summary>The pairs that touch in this physics step, compared with the step before.</summary>
internal sealed class PairSet
{
    private HashSet<Pair> _now = [];
    private HashSet<Pair> _before = [];

    public List<Pair> Begun { get; } = [];
    public List<Pair> Ended { get; } = [];

    public void BeginStep()
    {
        (_now, _before) = (_before, _now);
        _now.Clear();
        Begun.Clear();
        Ended.Clear();
    }

    public bool HasThisStep(Pair pair) => _now.Contains(pair);

    /// <summary>Records a touch, and answers whether it is a new one.</summary>
    public bool Add(Pair pair)
    {
        var isNew = _now.Add(pair) && !_before.Contains(pair);
        if (isNew)
            Begun.Add(pair);
        return isNew;
    }

    public void EndStep()
    {
        foreach (var pair in _before)
        {
            if (!_now.Contains(pair))
                Ended.Add(pair);
        }
    }
}
