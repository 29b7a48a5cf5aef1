namespace Velmora.Engine.Navigation;

/// <summary>Holds the walkable ground and moves the agents over it.</summary>
internal sealed class NavWorld : EngineService
{
    /// <summary>Metres per second at which overlapping agents drift apart; slow, so that it keeps none from its goal.</summary>
    private const float SeparationSpeed = 1.5f;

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
        if (overlap <= 0 || b.Radius <= 0)
            return;

        var push =
            (apart == Vector3.Zero ? Vector3.Right : apart.Normalized)
            * float.Min(overlap / 2, SeparationSpeed * seconds);
        a.MoveBy(-push);
        b.MoveBy(push);
    }

    private static float LeftEdge(NavAgent agent) => agent.Transform.Position.X - agent.Radius;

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
        var agents = Agents.Snapshot();
        agents.Sort(static (a, b) => LeftEdge(a).CompareTo(LeftEdge(b)));
        for (var i = 0; i < agents.Length; i++)
        {
            if (agents[i].Radius <= 0)
                continue;

            var rightEdge = agents[i].Transform.Position.X + agents[i].Radius;
            for (var j = i + 1; j < agents.Length && LeftEdge(agents[j]) < rightEdge; j++)
                PushApart(agents[i], agents[j], seconds);
        }
    }
}
