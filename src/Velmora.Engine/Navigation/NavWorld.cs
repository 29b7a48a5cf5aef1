using System.Runtime.InteropServices;

namespace Velmora.Engine.Navigation;

/// <summary>Holds the walkable ground and moves the agents over it.</summary>
internal sealed class NavWorld : EngineService
{
    /// <summary>Metres per second at which overlapping agents drift apart; slow, so that it keeps none from its goal.</summary>
    private const float SeparationSpeed = 1.5f;

    private readonly List<NavAgent> _crowd = [];
    private readonly CircleGrid _grid = new();
    private readonly List<(int First, int Second)> _overlaps = [];
    private readonly List<Vector2> _pushes = [];

    public NavWorld() => Hook(FramePhase.Navigation, Advance);

    public static NavWorld Current => Runtime.Current.Service<NavWorld>();

    public Roster<NavArea> Areas { get; } = new();
    public Roster<NavAgent> Agents { get; } = new();

    public NavArea? NearestArea(Vector3 position)
    {
        (NavArea? Area, float Distance) nearest = (null, float.PositiveInfinity);
        foreach (var area in Areas)
        {
            var distance = Vector3.DistanceSquared(position, area.ClosestPoint(position));
            if (distance < nearest.Distance)
                nearest = (area, distance);
        }
        return nearest.Area;
    }

    private void Advance()
    {
        var seconds = Clock.DeltaTime;
        if (seconds <= 0)
            return;

        foreach (var agent in Agents)
            agent.Advance(seconds);
        Separate(seconds);
    }

    /// <summary>
    /// Each overlapping pair drifts apart along the line between them, as they stood before anything was pushed, and
    /// each agent then moves once by the sum of its pushes. One that drives past another at rest leaves it where it is.
    /// </summary>
    private void Separate(float seconds)
    {
        _crowd.Clear();
        _grid.Clear();
        foreach (var agent in Agents)
        {
            if (agent.Radius > 0)
            {
                _crowd.Add(agent);
                _grid.Add(agent.Transform.Position.XZ, agent.Radius);
            }
        }

        _grid.FindOverlaps(_overlaps);
        CollectionsMarshal.SetCount(_pushes, _crowd.Count);
        var pushes = CollectionsMarshal.AsSpan(_pushes);
        pushes.Clear();
        foreach (var (first, second) in _overlaps)
        {
            var push = PushApart(first, second, seconds);
            var (firstShare, secondShare) = SharesOfThePush(_crowd[first], _crowd[second]);
            pushes[first] -= push * firstShare;
            pushes[second] += push * secondShare;
        }
        for (var i = 0; i < pushes.Length; i++)
            _crowd[i].MoveBy(new Vector3(pushes[i].X, 0, pushes[i].Y));
    }

    /// <summary>
    /// How much of the way apart each of two overlapping agents moves: one at rest holds its ground against one under
    /// way, which steers round it, and two alike share it.
    /// </summary>
    private static (float First, float Second) SharesOfThePush(NavAgent first, NavAgent second) =>
        (first.IsUnderWay, second.IsUnderWay) switch
        {
            (false, true) => (0, 2),
            (true, false) => (2, 0),
            _ => (1, 1),
        };

    /// <summary>How far the second of two overlapping agents moves from the first, which moves as far the other way.</summary>
    private Vector2 PushApart(int first, int second, float seconds)
    {
        var apart = _grid.CentreOf(second) - _grid.CentreOf(first);
        var distance = apart.Length();
        var overlap = _grid.RadiusOf(first) + _grid.RadiusOf(second) - distance;
        return (distance > 0 ? apart / distance : Vector2.UnitX) * float.Min(overlap / 2, SeparationSpeed * seconds);
    }
}
