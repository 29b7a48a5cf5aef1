namespace Velmora.Engine.Physics;

/// <summary>Runs the physics step: moves the bodies, then reports what began and ceased to touch.</summary>
public sealed class PhysicsWorld : EngineService, IDisposable
{
    private readonly TriggerTracker _triggerTracker;
    private readonly List<Collider> _near = [];
    private uint _lastLife;

    public PhysicsWorld()
    {
        Solver = new Solver(this);
        _triggerTracker = new TriggerTracker(this);
        Hook(FramePhase.Physics, Step);
    }

    /// <summary>Metres per second squared.</summary>
    public static Vector3 Gravity => new(0, -9.81f, 0);

    internal static PhysicsWorld Current => Runtime.Current.Service<PhysicsWorld>();

    internal Broadphase Broadphase { get; } = new();
    internal Solver Solver { get; }
    internal Roster<Body> Bodies { get; } = new();
    internal Roster<Joint> Joints { get; } = new();
    internal Roster<Collider> Triggers { get; } = new();

    /// <summary>Scratch space for the casts.</summary>
    internal List<RaycastHit> CastHits { get; } = [];

    public void Dispose() => Solver.Dispose();

    internal uint NextLife() => ++_lastLife;

    /// <summary>The colliders that may touch a region. The list is reused by the next call.</summary>
    internal List<Collider> FindNear(in Extent region, LayerMask layers, bool withTriggers = true)
    {
        Broadphase.Find(region, layers, withTriggers, _near);
        return _near;
    }

    private void Step()
    {
        var seconds = Clock.FixedDeltaTime;
        foreach (var body in Bodies)
        {
            body.Accelerate(seconds);
            if (body.IsKinematic || body.SolverBody is not null)
                continue;

            if (body.Solids.Count > 0)
                Solver.Admit(body);
            else
                body.Coast(seconds);
        }
        Solver.Step(seconds);

        _triggerTracker.Step();
        foreach (var pair in Solver.Contacts.Begun)
            Notify.Both<ICollisionListener>(pair, static (listener, other) => listener.OnCollisionEnter(other));
    }
}
