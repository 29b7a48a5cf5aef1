namespace ProjectRuntime.Core.Solvane.Sorting;

/// <summary>Keeps a sorting order current, with a pass at intervals rather than on every frame.</summary>
public abstract class IntervalSorter : Component
{
    private double _nextUpdateTime;

    public int SortingOrderOffset { get; set; }

    /// <summary>Scaled seconds between two passes.</summary>
    public float UpdateInterval { get; set; } = 0.1f;

    /// <summary>Whether a pass is due. If so, the next interval starts.</summary>
    protected bool TakeTurn()
    {
        if (Clock.Time < _nextUpdateTime)
            return false;

        _nextUpdateTime = Clock.Time + UpdateInterval;
        return true;
    }
}
