namespace Velmora.Engine.Physics;

/// <summary>World axes of motion.</summary>
[Flags]
public enum BodyAxes
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
}

/// <summary>
/// Lets physics move its object. Other code may still write the transform, and the body carries on from there. Its
/// velocities belong to the component, so they can be set before the object is placed or activated.
/// </summary>
public sealed class Body : Component
{
    /// <summary>Radians per second.</summary>
    private const float MaxAngularSpeed = 7;

    private readonly List<Collider> _solids = [];
    private Vector3 _acceleration;
    private Vector3 _torque;

    /// <summary>Kilograms.</summary>
    public float Mass { get; set; } = 1;

    /// <summary>The share of its velocity that the body loses each second.</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only through its transform, and ignores every push.</summary>
    public bool IsKinematic { get; set; }
    public BodyAxes FrozenAxes { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    public Vector3 CenterOfMass => Transform.Position + Transform.Rotation * MeasureMass().Center;

    internal bool IsSimulated { get; private set; }
    internal List<Collider> Solids => _solids;

    /// <summary>How far the last physics step carried it; triggers sweep along this.</summary>
    internal Vector3 LastMotion { get; set; }

    internal SolverBody? SolverBody { get; set; }

    /// <summary>Pushes through the next physics step, whatever the mass.</summary>
    public void AddAcceleration(Vector3 acceleration) => _acceleration += acceleration;

    public void AddTorque(Vector3 torque) => _torque += torque;

    public void AddImpulse(Vector3 impulse)
    {
        if (!IsKinematic)
            Velocity += impulse / Mass;
    }

    public void AddTorqueImpulse(Vector3 impulse)
    {
        if (IsKinematic)
            return;

        var local = Quaternion.Inverse(Transform.Rotation) * impulse;
        AngularVelocity += Transform.Rotation * (local / MeasureMass().Inertia);
    }

    /// <summary>
    /// An impulse away from a point, fading to nothing at the radius; a radius of 0 has no falloff. The blast seems
    /// to come from <paramref name="upwardModifier"/> metres lower, which throws the body upward.
    /// </summary>
    public void AddExplosion(float impulse, Vector3 origin, float radius, float upwardModifier = 0)
    {
        var away = CenterOfMass - origin;
        var falloff = radius > 0 ? Scalar.Clamp01(1 - away.Length() / radius) : 1;
        AddImpulse((away + Vector3.Up * upwardModifier).Normalized * impulse * falloff);
    }

    protected override void OnEnable()
    {
        IsSimulated = true;
        PhysicsWorld.Current.Bodies.Add(this);
        Reattach(Transform);
    }

    protected override void OnDisable()
    {
        IsSimulated = false;
        PhysicsWorld.Current.Bodies.Remove(this);
        PhysicsWorld.Current.Solver.Release(this);
        Reattach(Transform);
        _acceleration = _torque = LastMotion = Vector3.Zero;
    }

    internal void Attach(Collider collider)
    {
        if (!collider.IsTrigger)
            _solids.Add(collider);
    }

    internal void Detach(Collider collider) => _solids.Remove(collider);

    internal void Accelerate(float seconds)
    {
        if (!IsKinematic)
        {
            if (_torque != Vector3.Zero)
                AddTorqueImpulse(_torque * seconds);

            var acceleration = UseGravity ? _acceleration + PhysicsWorld.Gravity : _acceleration;
            var velocity = (Velocity + acceleration * seconds) * Scalar.Clamp01(1 - Drag * seconds);
            var spin = AngularVelocity * Scalar.Clamp01(1 - AngularDrag * seconds);
            Velocity = velocity * Freedom(BodyAxes.PositionX, BodyAxes.PositionY, BodyAxes.PositionZ);
            AngularVelocity = Vector3.ClampLength(
                spin * Freedom(BodyAxes.RotationX, BodyAxes.RotationY, BodyAxes.RotationZ),
                MaxAngularSpeed
            );
        }
        _acceleration = _torque = LastMotion = Vector3.Zero;
    }

    /// <summary>Moves a body that nothing can get in the way of.</summary>
    internal void Coast(float seconds)
    {
        LastMotion = Velocity * seconds;
        if (LastMotion != Vector3.Zero)
            Transform.Position += LastMotion;

        var turn = AngularVelocity.Length() * seconds;
        if (turn > 0)
            Transform.Rotation =
                Quaternion.CreateFromAxisAngle(Vector3.Normalize(AngularVelocity), turn) * Transform.Rotation;
    }

    /// <summary>Treats the body as one even block around its solid colliders, in its own unscaled axes.</summary>
    internal (Vector3 Center, Vector3 Inertia) MeasureMass()
    {
        var block = _solids.Count == 0 ? new Extent().Grown(0.5f) : Extent.Empty;
        var toLocal = Quaternion.Inverse(Transform.Rotation);
        foreach (var solid in _solids)
        {
            foreach (ref readonly var piece in solid.PiecesIn(solid.Extent))
                block = block.Including(piece.MovedBy(-Transform.Position).Turned(toLocal).Extent);
        }

        var size = Vector3.Max(block.Max - block.Min, new Vector3(0.1f));
        var squared = size * size;
        return ((block.Min + block.Max) / 2, (new Vector3(size.LengthSquared()) - squared) * (Mass / 12));
    }

    private static void Reattach(Transform subtree)
    {
        foreach (var component in subtree.Object.Components)
            (component as Collider)?.FindBody();
        for (var i = 0; i < subtree.ChildCount; i++)
            Reattach(subtree.GetChild(i));
    }

    private Vector3 Freedom(BodyAxes x, BodyAxes y, BodyAxes z) =>
        new((FrozenAxes & x) == 0 ? 1 : 0, (FrozenAxes & y) == 0 ? 1 : 0, (FrozenAxes & z) == 0 ? 1 : 0);
}
