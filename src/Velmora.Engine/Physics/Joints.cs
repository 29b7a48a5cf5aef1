using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Velmora.Engine.Physics;

/// <summary>
/// Pins the body on its object to another at the object's origin. The pose the two have when the joint first acts
/// is its rest pose, and they do not collide with each other.
/// </summary>
public abstract class Joint : Component
{
    private (SolverBody Own, SolverBody Other)? _ends;
    private Constraint[] _constraints = [];
    private Vector3 _anchorOnOther;
    private Quaternion _restRotation;

    public required Body ConnectedBody { get; init; }

    /// <summary>Whether a joint that a hard knock has pulled too far is snapped back at once.</summary>
    public bool UseProjection { get; set; }

    /// <summary>Metres the two ends may part before they are snapped back.</summary>
    public float ProjectionDistance { get; set; } = 0.1f;

    /// <summary>Degrees beyond its limits that the joint may turn before it is snapped back.</summary>
    public float ProjectionAngle { get; set; } = 180;

    /// <summary>The farthest from the rest pose, in degrees, that its limits allow.</summary>
    private protected abstract float Reach { get; }

    private protected abstract Constraint[] LimitRotation(World world, RigidBody other, RigidBody own);

    protected override void OnEnable() => PhysicsWorld.Current.Joints.Add(this);

    protected override void OnDisable()
    {
        PhysicsWorld.Current.Joints.Remove(this);
        Disconnect(PhysicsWorld.Current.Solver.World);
    }

    internal bool Links(Body? a, Body? b) =>
        _ends is { } ends && (ends.Own.Body == a && ConnectedBody == b || ends.Own.Body == b && ConnectedBody == a);

    internal void Connect(Solver solver)
    {
        if (_ends is { Own.IsValid: true, Other.IsValid: true })
            return;

        Disconnect(solver.World);
        if (Object.Get<Body>() is not { IsSimulated: true } body || !ConnectedBody.IsSimulated)
            return;

        var (own, other) = (solver.Admit(body), solver.Admit(ConnectedBody));
        var pin = solver.World.CreateConstraint<BallSocket>(other.Rigid, own.Rigid);
        pin.Initialize(Transform.Position);
        _constraints = [pin, .. LimitRotation(solver.World, other.Rigid, own.Rigid)];
        _ends = (own, other);
        _anchorOnOther = ConnectedBody.Transform.InverseTransformPoint(Transform.Position);
        _restRotation = Quaternion.Inverse(ConnectedBody.Transform.Rotation) * Transform.Rotation;
    }

    internal void Project()
    {
        if (!UseProjection || _ends is not { Own.Body.IsKinematic: false })
            return;

        var anchor = ConnectedBody.Transform.TransformPoint(_anchorOnOther);
        if (Vector3.Distance(anchor, Transform.Position) > ProjectionDistance)
            Transform.Position = Vector3.MoveTowards(anchor, Transform.Position, ProjectionDistance);

        var rest = ConnectedBody.Transform.Rotation * _restRotation;
        if (Quaternion.Angle(rest, Transform.Rotation) > Reach + ProjectionAngle)
            Transform.Rotation = Quaternion.RotateTowards(rest, Transform.Rotation, Reach + ProjectionAngle);
    }

    private void Disconnect(World world)
    {
        // Removing a body has already taken its constraints with it.
        if (_ends is { Own.IsValid: true, Other.IsValid: true })
        {
            foreach (var constraint in _constraints)
                world.Remove(constraint);
        }
        _ends = null;
    }
}

/// <summary>A ragdoll's joint: it twists about the object's up axis and swings across it, within limits in degrees.</summary>
public sealed class LimbJoint : Joint
{
    public float LowTwistLimit { get; set; } = -20;
    public float HighTwistLimit { get; set; } = 70;
    public float Swing1Limit { get; set; } = 40;
    public float Swing2Limit { get; set; } = 40;

    private protected override float Reach =>
        float.Max(-LowTwistLimit, HighTwistLimit) + float.Max(Swing1Limit, Swing2Limit);

    private protected override Constraint[] LimitRotation(World world, RigidBody other, RigidBody own)
    {
        var twist = world.CreateConstraint<TwistAngle>(other, own);
        twist.Initialize(Transform.Up, Transform.Up, AngularLimit.FromDegree(LowTwistLimit, HighTwistLimit));
        var swing = world.CreateConstraint<EllipticalConeLimit>(other, own);
        swing.Initialize(
            Transform.Up,
            Transform.Forward,
            AngularLimit.FromDegree(0, Swing1Limit),
            AngularLimit.FromDegree(0, Swing2Limit)
        );
        return [twist, swing];
    }
}

/// <summary>A joint that turns freely, and that a damped spring draws back to its rest pose.</summary>
public sealed class SprungJoint : Joint
{
    /// <summary>Newton-metres for each radian away from the rest pose.</summary>
    public float Spring { get; set; }

    /// <summary>Newton-metres for each radian per second of turning.</summary>
    public float Damper { get; set; }

    private protected override float Reach => 180;

    private protected override Constraint[] LimitRotation(World world, RigidBody other, RigidBody own)
    {
        var resistance = Damper + Spring * Clock.FixedDeltaTime;
        if (resistance <= 0)
            return [];

        var drive = world.CreateConstraint<FixedAngle>(other, own);
        drive.Initialize();
        drive.Softness = 1 / resistance;
        drive.Bias = Spring * Clock.FixedDeltaTime / resistance;
        return [drive];
    }
}
