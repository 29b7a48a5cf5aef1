namespace Velmora.Engine.Navigation;

/// <summary>
/// Moves its object over the walkable ground toward a destination. It never turns the object, and carries on from
/// wherever other code has put it.
/// </summary>
public sealed class NavAgent : Component
{
    private readonly NavPath _plan = new();
    private Vector3 _destination;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Metres per second squared, for speeding up and for braking.</summary>
    public float Acceleration { get; set; } = 8;

    /// <summary>The agent comes to rest once it is nearer to its destination than this.</summary>
    public float StoppingDistance { get; set; } = 0.5f;

    /// <summary>Agents whose circles overlap drift apart. At 0 the agent neither yields nor pushes.</summary>
    public float Radius { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>A stopped agent brakes and keeps its path.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath { get; private set; }

    /// <summary>The end of the path, or the agent's own position when it has none.</summary>
    public Vector3 Destination => HasPath ? _destination : Transform.Position;

    /// <summary>The next corner of the path. Paths are straight, so this is their end.</summary>
    public Vector3 SteeringTarget => Destination;

    public float RemainingDistance => ToDestination.Length();

    /// <summary>Whether it is making for its destination: not stopped, and not yet within its stopping distance.</summary>
    public bool IsUnderWay => !IsStopped && HasPath && RemainingDistance >= StoppingDistance;

    private Vector3 ToDestination => (Destination - Transform.Position).WithY(0);

    public bool CalculatePath(Vector3 goal, NavPath path) => NavArea.CalculatePath(Transform.Position, goal, path);

    public bool SetDestination(Vector3 goal) => CalculatePath(goal, _plan) && SetPath(_plan);

    public bool SetPath(NavPath path)
    {
        HasPath = !path.Corners.IsEmpty;
        if (HasPath)
            _destination = path.Corners[^1];
        return HasPath;
    }

    public void ResetPath() => HasPath = false;

    /// <summary>Puts the agent, active or not, at rest on the ground nearest to a position.</summary>
    public void Warp(Vector3 position)
    {
        NavArea.SamplePosition(position, float.PositiveInfinity, out var onGround);
        Transform.Position = onGround;
        Halt();
    }

    protected override void OnEnable() => NavWorld.Current.Agents.Add(this);

    protected override void OnDisable()
    {
        NavWorld.Current.Agents.Remove(this);
        Halt();
    }

    internal void Advance(float seconds)
    {
        Velocity = Vector3.MoveTowards(Velocity, WantedVelocity(seconds), Acceleration * seconds);
        MoveBy(Velocity * seconds);
    }

    /// <summary>Shifts the agent within the area, and leaves its path as it is.</summary>
    public void MoveBy(Vector3 step)
    {
        if (step == Vector3.Zero)
            return;

        NavArea.SamplePosition(Transform.Position + step, float.PositiveInfinity, out var onGround);
        Transform.Position = onGround;
    }

    private Vector3 WantedVelocity(float seconds)
    {
        if (!IsUnderWay)
            return Vector3.Zero;

        var distance = RemainingDistance;
        // Braking aims inside the stopping distance, so that the agent ends within it and not on its rim.
        var brakingRoom = distance - StoppingDistance / 2;
        var safeSpeed = float.Min(MathF.Sqrt(2 * Acceleration * brakingRoom) * 0.9f, brakingRoom / seconds);
        return ToDestination.Normalized * float.Min(Speed, safeSpeed);
    }

    private void Halt()
    {
        ResetPath();
        Velocity = Vector3.Zero;
    }
}
