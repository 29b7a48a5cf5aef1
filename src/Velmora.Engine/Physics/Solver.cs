/*
 * Keeps a Jitter rigid body for each admitted body and carries state between the two. A step reads
 * the scene into the twins, connects the joints, registers the contacts found with the engine's
 * own shapes, lets Jitter move everything, then writes the poses back. PhysicsWorld admits bodies
 * before it calls Step, and reads Contacts afterwards to tell the listeners.
 */
using Jitter2;
using Jitter2.Dynamics;

namespace Velmora.Engine.Physics;

/// <summary>
/// Moves the bodies that can bump into things. Jitter knows only their masses, joints and the contacts found here;
/// everything else in the scene is, to it, the one immovable body.
/// </summary>
internal sealed class Solver(PhysicsWorld physics) : IDisposable
{
    private const float Friction = 0.6f;

    private readonly List<SolverBody> _bodies = [];
    private World? _world;

    /// <summary>
    /// Made on first use; Release and Dispose go through the field, so as not to create a world
    /// only to empty it.
    /// </summary>
    public World World => _world ??= CreateWorld();

    /// <summary>The solid pairs that touch.</summary>
    public PairSet Contacts { get; } = new();

    public SolverBody Admit(Body body)
    {
        if (body.SolverBody is { } admitted)
            return admitted;

        var rigid = World.CreateRigidBody();
        rigid.Damping = (0, 0);
        rigid.Friction = Friction;
        body.SolverBody = new SolverBody(body, rigid);
        body.SolverBody.ReadFromScene();
        _bodies.Add(body.SolverBody);
        return body.SolverBody;
    }

    public void Release(Body body)
    {
        if (body.SolverBody is not { } admitted)
            return;

        _world?.Remove(admitted.Rigid);
        _bodies.Remove(admitted);
        // Makes the twin's IsValid false, and lets a later Admit build a new one.
        body.SolverBody = null;
    }

    public void Step(float seconds)
    {
        foreach (var body in _bodies)
            body.ReadFromScene();
        // A body first admitted from here on has missed the loop above, which is why Admit reads
        // the scene itself.
        foreach (var joint in physics.Joints)
            joint.Connect(this);

        // Comes before the early return, so that the contact set opens and closes a step even when
        // no bodies are left.
        FindContacts();
        if (_bodies.Count == 0)
            return;

        World.Step(seconds, multiThread: false);
        // Parents go first, since writing a parent's pose afterwards would carry along a child
        // already placed.
        _bodies.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var body in _bodies)
            body.WriteToScene();
        foreach (var joint in physics.Joints)
            joint.Project();
    }

    public void Dispose()
    {
        _world?.Dispose();
        _world = null;
    }

    private static World CreateWorld()
    {
        // Bodies bring their own gravity and drag, and their friction is the one that counts against the scenery.
        var world = new World { Gravity = default, AllowDeactivation = false };
        world.NullBody.Friction = 0;
        return world;
    }

    private void FindContacts()
    {
        Contacts.BeginStep();
        foreach (var mover in _bodies)
        {
            // A kinematic body starts no search, but a dynamic one can still find it as the other
            // side.
            if (mover.Body.IsKinematic)
                continue;

            foreach (var solid in mover.Body.Solids)
            {
                // This list is the world's shared one, so nothing inside the loop may call
                // FindNear.
                foreach (var other in physics.FindNear(solid.Extent, solid.InteractsWith, withTriggers: false))
                {
                    if (solid.Accepts(other) && !AreJointed(solid, other))
                        Press(new Pair(solid, other));
                }
            }
        }
        Contacts.EndStep();

        // Jitter cannot see scenery move away from under a body, so it is told.
        foreach (var ended in Contacts.Ended)
        {
            if (World.GetArbiter(ended.FirstLife, ended.SecondLife, out var arbiter))
                World.Remove(arbiter);
        }
    }

    private bool AreJointed(Collider a, Collider b)
    {
        foreach (var joint in physics.Joints)
        {
            if (joint.Links(a.AttachedBody, b.AttachedBody))
                return true;
        }
        return false;
    }

    private void Press(Pair pair)
    {
        // Two dynamic bodies find each other, so their pair comes up twice in a step and would
        // otherwise register its contacts twice.
        if (Contacts.HasThisStep(pair))
            return;

        var (first, second) = (RigidOf(pair.First), RigidOf(pair.Second));
        // An arbiter keeps the rigid bodies it was made with. When a body turns kinematic, say,
        // RigidOf switches to the null body, and the old arbiter must go before contacts are
        // registered for the new two.
        if (
            World.GetArbiter(pair.FirstLife, pair.SecondLife, out var old)
            && (old.Body1 != first || old.Body2 != second)
        )
            World.Remove(old);

        foreach (ref readonly var piece in pair.First.PiecesIn(pair.Second.Extent))
        {
            foreach (ref readonly var other in pair.Second.PiecesIn(piece.Extent))
            {
                if (!piece.Collide(other, out var normal, out var patch))
                    continue;

                // All touching pieces register under the same two lives, so they share one
                // arbiter. The pair counts as touching only once a piece has truly collided.
                World.RegisterContact(pair.FirstLife, pair.SecondLife, first, second, normal, ref patch);
                Contacts.Add(pair);
            }
        }
    }

    /// <summary>
    /// Gives the null body for a collider with no body, a kinematic one or one not admitted.
    /// </summary>
    private RigidBody RigidOf(Collider collider) =>
        collider.AttachedBody is { IsKinematic: false, SolverBody: { } mover } ? mover.Rigid : World.NullBody;
}
