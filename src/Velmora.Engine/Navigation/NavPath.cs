namespace Velmora.Engine.Navigation;

/// <summary>A planned way over the walkable ground. Reusable: planning into it again allocates nothing.</summary>
public sealed class NavPath
{
    private readonly Vector3[] _corners = new Vector3[2];
    private int _cornerCount;

    /// <summary>False when there is no way, or when it ends at the edge of the ground, short of the goal.</summary>
    public bool IsComplete { get; private set; }

    public ReadOnlySpan<Vector3> Corners => _corners.AsSpan(0, _cornerCount);

    internal void Set(Vector3 start, Vector3 end, bool isComplete)
    {
        (_corners[0], _corners[1]) = (start, end);
        _cornerCount = 2;
        IsComplete = isComplete;
    }

    internal void Clear()
    {
        _cornerCount = 0;
        IsComplete = false;
    }
}
