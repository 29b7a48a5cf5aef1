using ProjectRuntime.Data;
using Velmora.Engine.Navigation;
using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle;

// An agent moves a humanoid without turning it, cars and bikes steer along their agent's path, and drones fly straight.
public partial class EnemyUnit
{
    private const float CoastDistance = 0.5f;
    private const float QuickTurnSpeed = 4;
    private const float QuickTurnSteeringGrowth = 4;

    /// <summary>Turns all the way within any frame, and keeps the growth of quick turns finite.</summary>
    private const float MaxSteeringSpeed = 1e6f;
    private const float StackingRadius = 0.7f;
    private const float StackingPushSpeed = 0.1f;

    /// <summary>Metres per second at which overlapping flyers drift apart, as agents do on the road.</summary>
    private const float FlyerSeparationSpeed = 1.5f;

    /// <summary>The share of its half length that a flyer keeps clear, as a raider's agent does.</summary>
    private const float FlyerSpaceShare = 0.8f;

    private readonly Collider[] _neighbours = new Collider[16];
    private float _currentSpeed;

    /// <summary>Null for drones and parts.</summary>
    public NavAgent? Agent { get; private set; }

    /// <summary>Where the enemy is going: the end of its path, or where it stands.</summary>
    public Vector3 Heading =>
        Agent is { HasPath: true } agent ? agent.Destination
        : IsRunning ? Destination
        : Transform.Position;

    public void SetDestination(Vector3 destination)
    {
        Destination = destination;
        RemainingDistance = Vector3.Distance(destination, Transform.Position);
    }

    /// <summary>
    /// Keeps the enemy where it is while it waits to set off: an agent stops, and a drone, which flies for its
    /// destination at all times, makes for where it is.
    /// </summary>
    public void HoldStill()
    {
        if (Agent != null)
            Agent.IsStopped = true;
        else
            SetDestination(Transform.Position);
        IsRunning = false;
    }

    /// <summary>Holds the enemy still for a skill, or releases it.</summary>
    public void AIBrake(bool isBrake)
    {
        IsStopMoveBySkill = isBrake;
        if (isBrake)
            Agent?.Velocity = Vector3.Zero;
    }

    public float GetAgentMovespeed() => Agent?.Velocity.Length() ?? 0;

    protected override void PlaceAt(Vector3 position)
    {
        if (Agent != null)
            Agent.Warp(position);
        else
            base.PlaceAt(position);
    }

    private void TakeSteering()
    {
        AgentType = Row.AgentType;
        SteeringSpeed = Row.SteeringSpeed;
        Acceleration = Row.Acceleration;
        Deceleration = Row.Deceleration;
        QuickTurnDistance = Row.QuickTurnDistance;
        QuickTurnAngleThreshold = Row.QuickTurnAngleThreshold;
        KeepDistance = Row.KeepDistance;
        StopDistance = Row.StopDistance;
        DecelerationDistance = Row.DecelerationDistance;
        PredictiveMoveDistance = Row.PredictiveMoveDistance;
        AITargetPositionType = Row.AITargetPositionType;
        Destination = Vector3.Zero;
        RemainingDistance = _currentSpeed = 0;
    }

    private void StartAgent()
    {
        if (Agent == null || IsBodyPart)
            return;

        Agent.Speed = BaseMovementSpeed;
        Agent.Enabled = true;
    }

    private void Move()
    {
        if (IsBodyPart || IsFlung)
            return;

        if (Agent != null && IsTreeRunning)
        {
            Agent.Speed = GetMovementSpeed();
            AIMove(Agent);
            return;
        }
        if (Agent == null)
        {
            AICustomMove();
            KeepApartInTheAir();
        }
        AvoidStacking();
    }

    private void AIMove(NavAgent agent)
    {
        if (!agent.HasPath || agent.IsStopped || agent.RemainingDistance < CoastDistance)
        {
            ApproachSpeed(0, Deceleration);
            Advance(Transform.Forward);
        }
        else if (AgentType is AgentType.CAR or AgentType.BIKE)
            Drive((agent.SteeringTarget - Transform.Position).WithY(0));
    }

    private void Drive(Vector3 toCorner)
    {
        if (toCorner.LengthSquared() <= 0.01f)
            return;

        var toPlayer = -OffsetFromPlayer;
        if (
            toPlayer.Length() < QuickTurnDistance
            && Vector3.Angle(Transform.Forward, toPlayer) > QuickTurnAngleThreshold
        )
        {
            SteeringSpeed = MathF.Min(SteeringSpeed * QuickTurnSteeringGrowth, MaxSteeringSpeed);
            ApproachSpeed(QuickTurnSpeed, Deceleration);
        }
        else
            ApproachSpeed(GetMovementSpeed(), Acceleration);

        Transform.Rotation = Quaternion.SlerpClamped(
            Transform.Rotation,
            Quaternion.LookRotation(toCorner),
            SteeringSpeed * Clock.DeltaTime
        );
        Advance(Transform.Forward);
    }

    private void AICustomMove()
    {
        var offset = Destination - Transform.Position;
        RemainingDistance = offset.Length();
        if (RemainingDistance < StopDistance)
        {
            _currentSpeed = 0;
            return;
        }
        if (AgentType != AgentType.DRONE)
            return;

        if (RemainingDistance < DecelerationDistance)
            ApproachSpeed(0, Deceleration);
        else
            ApproachSpeed(GetMovementSpeed(), Acceleration);
        Advance(offset.Normalized);
    }

    private void ApproachSpeed(float wanted, float rate) =>
        _currentSpeed = Scalar.MoveTowards(_currentSpeed, wanted, rate * Clock.DeltaTime);

    private void Advance(Vector3 direction)
    {
        if (_currentSpeed > 0)
            Transform.Position += direction * (_currentSpeed * Clock.DeltaTime);
    }

    /// <summary>
    /// Drifts away from the other flyers of its zone that it overlaps, seen from above; each of a pair moves itself,
    /// so the two part evenly.
    /// </summary>
    private void KeepApartInTheAir()
    {
        if (AgentType != AgentType.DRONE || DesignatedEnemyZone is not { } zone)
            return;

        foreach (var other in zone.EnemyUnits)
        {
            if (other == this || other.IsDead || other.AgentType != AgentType.DRONE)
                continue;

            var apart = (Transform.Position - other.Transform.Position).WithY(0);
            var overlap = FlyerSpaceShare * (BodyReach.X + other.BodyReach.X) - apart.Length();
            if (overlap > 0)
            {
                var away =
                    apart != Vector3.Zero ? apart.Normalized
                    : zone.EnemyUnits.IndexOf(this) < zone.EnemyUnits.IndexOf(other) ? Vector3.Left
                    : Vector3.Right;
                Transform.Position += away * float.Min(overlap / 2, FlyerSeparationSpeed * Clock.DeltaTime);
            }
        }
    }

    private void AvoidStacking()
    {
        var center = Transform.TransformPoint((HitCollider as PrimitiveCollider)?.Center ?? Vector3.Zero);
        var count = PhysicsQuery.OverlapSphere(center, StackingRadius, _neighbours, Layer.Enemy);
        foreach (var collider in _neighbours.AsSpan(0, count))
        {
            if (collider.GetInParent<EnemyUnit>() is not { IsDead: false, IsBodyPart: false } other || other == this)
                continue;

            var away = (other.Transform.Position - Transform.Position).Normalized.WithY(0);
            other.Transform.Position += away * (StackingPushSpeed * Clock.DeltaTime);
        }
    }
}
