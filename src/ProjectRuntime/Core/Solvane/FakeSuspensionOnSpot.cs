using Velmora.Engine.Physics;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Floats and tilts a vehicle's body over the ground under its wheels, while holding it on one spot.</summary>
public sealed class FakeSuspensionOnSpot : Component
{
    private float _yVel;
    private float _targetWorldY;
    private Quaternion _targetWorldRotation;

    /// <summary>Takes the spot and the heading from the parent, when there is one, and not from the world.</summary>
    public bool AnchorInLocalSpace { get; set; } = true;
    public Vector2 AnchorXZ { get; set; }
    public float BodyYOffset { get; set; }
    public List<Transform> WheelSamplePoints { get; init; } = [];
    public LayerMask GroundMask { get; set; }

    /// <summary>How far above a sample point the search for ground starts.</summary>
    public float RayStartHeight { get; set; } = 2;

    /// <summary>How far below a sample point it ends.</summary>
    public float RayLength { get; set; } = 5;
    public float WheelClearance { get; set; } = 0.08f;

    /// <summary>Seconds in which the height roughly catches up.</summary>
    public float YSmoothTime { get; set; } = 0.08f;
    public bool AllowTilt { get; set; } = true;

    /// <summary>The share of the ground's slope that the body takes on.</summary>
    public float TiltStrength { get; set; } = 0.5f;
    public float MaxTiltAngle { get; set; } = 8;
    public float TiltLerpSpeed { get; set; } = 8;

    /// <summary>Keeps the heading of <see cref="WorldForward"/>, or of the anchoring parent.</summary>
    public bool LockYawToZero { get; set; } = true;
    public Vector3 WorldForward { get; set; } = Vector3.Forward;

    private Transform? Anchor => AnchorInLocalSpace ? Transform.Parent : null;
    private Vector3 LockedHeading => Anchor?.Forward ?? WorldForward;

    /// <summary>Draws each wheel's search for ground.</summary>
    public void DrawDebug()
    {
        foreach (var wheel in WheelSamplePoints.Where(wheel => wheel.IsAlive()))
            DebugLines.Draw(wheel.Position + Vector3.Up * RayStartHeight, wheel.Position + Vector3.Down * RayLength);
    }

    protected override void OnStart() =>
        (_targetWorldY, _targetWorldRotation) = (Transform.Position.Y, Transform.Rotation);

    protected override void OnFixedUpdate()
    {
        if (WheelSamplePoints.Count == 0)
            return;

        if (SampleGround() is var (height, normal))
        {
            _targetWorldY = height + WheelClearance + BodyYOffset;
            _targetWorldRotation = RestingRotation(normal);
        }

        var y = Scalar.SmoothDamp(
            Transform.Position.Y,
            _targetWorldY,
            ref _yVel,
            YSmoothTime,
            deltaTime: Clock.FixedDeltaTime
        );
        var spot = Anchor is { } anchor ? anchor.Position + anchor.Rotation * AnchorXZ.OnGround : AnchorXZ.OnGround;
        var turnShare = 1 - MathF.Exp(-TiltLerpSpeed * Clock.FixedDeltaTime);
        Transform.SetPose(spot.WithY(y), Quaternion.Slerp(Transform.Rotation, _targetWorldRotation, turnShare));
    }

    private (float Height, Vector3 Normal)? SampleGround()
    {
        var (heights, normals, hits) = (0f, Vector3.Zero, 0);
        foreach (var wheel in WheelSamplePoints)
        {
            if (!wheel.IsAlive())
                continue;
            var start = wheel.Position + Vector3.Up * RayStartHeight;
            if (
                PhysicsQuery.Raycast(
                    start,
                    Vector3.Down,
                    out var hit,
                    RayStartHeight + RayLength,
                    GroundMask,
                    includeTriggers: false
                )
            )
                (heights, normals, hits) = (heights + hit.Point.Y, normals + hit.Normal, hits + 1);
        }
        return hits == 0 ? null : (heights / hits, normals.Normalized);
    }

    private Quaternion RestingRotation(Vector3 groundNormal)
    {
        if (!AllowTilt)
            return LockYawToZero ? Quaternion.LookRotation(LockedHeading) : Quaternion.Identity;

        var up = Vector3.RotateTowards(Vector3.Up, Vector3.Slerp(Vector3.Up, groundNormal, TiltStrength), MaxTiltAngle);
        return Quaternion.LookRotation(LockYawToZero ? LockedHeading : FreeHeading(up), up);
    }

    private Vector3 FreeHeading(Vector3 up)
    {
        var heading = Vector3.ProjectOnPlane(Transform.Forward, up).Normalized;
        return heading == Vector3.Zero ? Vector3.Cross(up, Vector3.Right).Normalized : heading;
    }
}
