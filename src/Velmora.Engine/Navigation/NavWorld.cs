using System.Runtime.InteropServices;

namespace Velmora.Engine.Navigation;

/// <summary>Holds the walkable ground and moves the agents over it.</summary>
internal sealed class NavWorld : EngineService
{
    /// <summary>Metres per second at which overlapping agents drift apart; slow, so that it keeps none from its goal.</summary>
    private const float SeparationSpeed = 1.5f;

    private readonly List<Footprint> _footprints = [];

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

    private static void PushApart(NavAgent a, NavAgent b, float seconds)
    {
        var apart = (b.Transform.Position - a.Transform.Position).WithY(0);
        var overlap = a.Radius + b.Radius - apart.Length();
        if (overlap <= 0)
            return;

        var push =
            (apart == Vector3.Zero ? Vector3.Right : apart.Normalized)
            * float.Min(overlap / 2, SeparationSpeed * seconds);
        a.MoveBy(-push);
        b.MoveBy(push);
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

    /// <summary>Sweeps from left to right, so that each agent meets only those level with it.</summary>
    private void Separate(float seconds)
    {
        _footprints.Clear();
        foreach (var agent in Agents)
        {
            if (agent.Radius > 0)
                _footprints.Add(new Footprint(agent, agent.Transform.Position.XZ, agent.Radius));
        }

        var footprints = CollectionsMarshal.AsSpan(_footprints);
        footprints.Sort(static (a, b) => a.Left.CompareTo(b.Left));
        for (var i = 0; i < footprints.Length; i++)
        {
            for (var j = i + 1; j < footprints.Length && footprints[j].Left < footprints[i].Right; j++)
            {
                if (footprints[i].Overlaps(footprints[j]))
                    PushApart(footprints[i].Agent, footprints[j].Agent, seconds);
            }
        }
    }

    /// <summary>Where an agent stood before anything was pushed.</summary>
    private readonly record struct Footprint(NavAgent Agent, Vector2 Center, float Radius)
    {
        public float Left => Center.X - Radius;
        public float Right => Center.X + Radius;

        public bool Overlaps(in Footprint other) => Vector2.Distance(Center, other.Center) < Radius + other.Radius;
    }
}
