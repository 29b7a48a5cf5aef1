using ProjectRuntime.Data;
using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle.Cars;

// A steered driving model with sprung wheels. Battles do not use it: there the car only holds its station.
public sealed partial class SimpleCar
{
    private const float SteeringDeadZone = 0.1f;
    private const float StraightAheadDegrees = 10;
    private const float SteeringAnimationSpeed = 2;

    /// <summary>The share of the car's mass that rests on each wheel.</summary>
    private const float WheelLoad = 0.25f;

    private float _turnAngle;
    private float _turnSpeed;

    /// <summary>The most that the front wheels steer, in degrees.</summary>
    public float CarTurningDegree { get; init; } = 15;
    public float SpringStrength { get; init; } = 30;
    public float RestDistance { get; init; } = 1.5f;
    public float SpringDamper { get; init; } = 3;

    /// <summary>From 0, which slides freely, to 1.</summary>
    public float TireGripFactor { get; init; } = 1;

    /// <summary>Degrees off the heading up to which the joystick has no effect on a wheel.</summary>
    public float TurnAngleThreshold { get; init; }
    public List<SceneObject> FrontWheels { get; init; } = [];
    public List<SceneObject> BackWheels { get; init; } = [];
    public List<SceneObject> FrontWheelsVisual { get; init; } = [];
    public List<SceneObject> BackWheelsVisual { get; init; } = [];
    public float FrontWheelsRotationAngle { get; init; } = 30;
    public float CarBodyTiltAngle { get; init; } = 20;
    public float StayStillTimer { get; set; }
    public Vector3 PreviousFrameVelocity { get; set; }

    /// <summary>How far the visible steering has got, from -1 (left) to 1 (right).</summary>
    public float CurrentAnimTime { get; private set; }

    public bool HasStayStillForXSeconds(float seconds) => StayStillTimer >= seconds;

    /// <summary>Slides the car sideways with the joystick, and noses it that way.</summary>
    public void MoveCar(Body body, Vector2 joystickVector, float topSpeed)
    {
        var isSteered = joystickVector.Length() > SteeringDeadZone && !PlayerUnit.Instance.IsBeingKnockedBack;
        var yaw = joystickVector.X > 0 ? _turnAngle : -_turnAngle;
        var heading = isSteered ? Quaternion.Euler(0, yaw, 0) : Quaternion.Identity;
        body.Transform.Rotation = Quaternion.SlerpClamped(
            body.Transform.Rotation,
            heading,
            _turnSpeed * Clock.FixedDeltaTime
        );
        body.Velocity = new Vector3(isSteered ? joystickVector.X * topSpeed : 0, body.Velocity.Y, 0);
    }

    /// <summary>Reads how far and how fast the car noses into a swerve.</summary>
    private void TakeTurning()
    {
        _turnAngle = DGlobals.GetGlobals().PlayerTurnAngle;
        _turnSpeed = DGlobals.GetGlobals().PlayerTurnSpeed;
    }

    /// <summary>Turns the two front wheels toward the joystick, and leans the body.</summary>
    public void SimulateWheelMovement(Transform playerUnit, Vector2 joystickVector)
    {
        var angle = Vector3.SignedAngle(playerUnit.Forward, joystickVector.OnGround, Vector3.Up);
        var side = MathF.Abs(angle) > StraightAheadDegrees ? Scalar.Sign(angle) : 0;
        CurrentAnimTime = Scalar.MoveTowards(CurrentAnimTime, side, SteeringAnimationSpeed * Clock.FixedDeltaTime);

        var pitch = FrontWheelsVisual[0].Transform.LocalEulerAngles.X;
        var yaw = CurrentAnimTime * FrontWheelsRotationAngle;
        FrontWheelsVisual[0].Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0);
        FrontWheelsVisual[1].Transform.LocalEulerAngles = new Vector3(pitch, -yaw, 0);
        CarBody.Transform.LocalEulerAngles = CarBody.Transform.LocalEulerAngles.WithZ(
            CurrentAnimTime * CarBodyTiltAngle
        );
    }

    /// <summary>The suspension, drive and grip of one wheel, as one force.</summary>
    public Vector3 ProcessForce(
        Body carRigidbody,
        Transform wheelLocation,
        Vector2 joystickVector,
        float topSpeed,
        float secondsToReachTopSpeed,
        float secondsToReachZeroSpeed,
        bool isFrontWheel
    )
    {
        var wanted = joystickVector.OnGround;
        var heading = carRigidbody.Transform.Forward;
        if (
            !PhysicsQuery.Raycast(
                new Ray(wheelLocation.Position, Vector3.Down),
                out var ground,
                float.PositiveInfinity,
                Layer.Ground
            )
            || Vector3.Angle(heading, wanted) <= TurnAngleThreshold
        )
            return Vector3.Zero;

        var arm = wheelLocation.Position - carRigidbody.CenterOfMass;
        var wheelVelocity = carRigidbody.Velocity + Vector3.Cross(carRigidbody.AngularVelocity, arm);
        var suspension =
            (RestDistance - ground.Distance) * SpringStrength
            - Vector3.Dot(wheelLocation.Up, wheelVelocity) * SpringDamper;

        var steer = float.Clamp(
            Vector3.SignedAngle(heading.WithY(0), wanted, Vector3.Up),
            -CarTurningDegree,
            CarTurningDegree
        );
        var axle = Quaternion.AngleAxis(isFrontWheel ? steer : 0, Vector3.Up) * wheelLocation.Right;
        var grip =
            -WheelLoad
            * carRigidbody.Mass
            * TireGripFactor
            * Vector3.Dot(axle, carRigidbody.Velocity)
            / Clock.FixedDeltaTime;

        var speed = Vector3.Dot(wheelLocation.Forward, wheelVelocity);
        var drive =
            joystickVector == Vector2.Zero ? -MathF.Max(0, speed) / secondsToReachZeroSpeed
            : speed < topSpeed ? topSpeed / (secondsToReachTopSpeed * secondsToReachTopSpeed)
            : 0;
        return wheelLocation.Up * suspension + axle * grip + wheelLocation.Forward * drive;
    }
}
