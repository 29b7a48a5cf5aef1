using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Velmora.Engine.Physics;

/// <summary>A body's twin in the solver, which holds it by its centre of mass.</summary>
internal sealed class SolverBody(Body body, RigidBody rigid)
{
    private (Vector3 Position, Quaternion Rotation)? _knownPose;
    private (float Mass, int Solids)? _measuredFor;
    private Vector3 _localCenter;
    private Vector3 _positionBeforeStep;

    public Body Body => body;
    public RigidBody Rigid => rigid;
    public bool IsValid => body.SolverBody == this;

    /// <summary>How many parents its object has. A parent's pose must be written before its children's.</summary>
    public int Depth { get; private set; }

    public void ReadFromScene()
    {
        var transform = body.Transform;
        UpdateMass();
        rigid.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;

        // Both of these drop the solver's memory of resting contacts, so they are written only when they change.
        var freedom = MotionAxes.All & ~(MotionAxes)body.FrozenAxes;
        if (rigid.AllowedMotion != freedom)
            rigid.AllowedMotion = freedom;
        if (_knownPose != (transform.Position, transform.Rotation))
        {
            rigid.Position = transform.Position + transform.Rotation * _localCenter;
            rigid.Orientation = Quaternion.Normalize(transform.Rotation);
        }

        rigid.Velocity = body.IsKinematic ? Vector3.Zero : body.Velocity;
        rigid.AngularVelocity = body.IsKinematic ? Vector3.Zero : body.AngularVelocity;
        _knownPose = (transform.Position, transform.Rotation);
        _positionBeforeStep = rigid.Position;
        Depth = 0;
        for (var parent = transform.Parent; parent is not null; parent = parent.Parent)
            Depth++;
    }

    public void WriteToScene()
    {
        if (body.IsKinematic || _knownPose is not var (position, rotation))
            return;

        body.Velocity = rigid.Velocity;
        body.AngularVelocity = rigid.AngularVelocity;
        body.LastMotion = (Vector3)rigid.Position - _positionBeforeStep;

        // Working in differences keeps a body that did not move exactly where it was put.
        var newRotation = body.AngularVelocity == Vector3.Zero ? rotation : (Quaternion)rigid.Orientation;
        var transform = body.Transform;
        transform.Position = position + body.LastMotion + (rotation * _localCenter - newRotation * _localCenter);
        transform.Rotation = newRotation;
        _knownPose = (transform.Position, transform.Rotation);
    }

    private void UpdateMass()
    {
        if (_measuredFor == (body.Mass, body.Solids.Count))
            return;

        _measuredFor = (body.Mass, body.Solids.Count);
        (_localCenter, var inertia) = body.MeasureMass();
        rigid.SetMassInertia(JSymmetricMatrix.CreateScale(inertia), body.Mass);
        _knownPose = null;
    }
}
