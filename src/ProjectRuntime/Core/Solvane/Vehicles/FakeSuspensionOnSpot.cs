using Velmora.Engine.Physics;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Floats and tilts a vehicle's body over the ground under its wheels, while holding it on one spot.</summary>
public sealed class FakeSuspensionOnSpot : Component
{
    private float _yVel;
    private float _targetWorldY;
    private Quaternion _targetWorldRotation;

    /// <summary>Takes the spot and the heading from the parent, when there is one, and not from the world.</summary>
    public bool anchorInLocalSpace { get; set; } = true;
    public Vector2 anchorXZ { get; set; }
    public float bodyYOffset { get; set; }
    public List<Transform> wheelSamplePoints { get; init; } = [];
    public LayerMask groundMask { get; set; }

    /// <summary>How far above a sample point the search for ground starts.</summary>
    public float rayStartHeight { get; set; } = 2;

    /// <summary>How far below a sample point it ends.</summary>
    public float rayLength { get; set; } = 5;
    public float wheelClearance { get; set; } = 0.08f;

    /// <summary>Seconds in which the height roughly catches up.</summary>
    public float ySmoothTime { get; set; } = 0.08f;
    public bool allowTilt { get; set; } = true;

    /// <summary>The share of the ground's slope that the body takes on.</summary>
    public float tiltStrength { get; set; } = 0.5f;
    public float maxTiltAngle { get; set; } = 8;
    public float tiltLerpSpeed { get; set; } = 8;

    /// <summary>Keeps the heading of <see cref="worldForward"/>, or of the anchoring parent.</summary>
    public bool lockYawToZero { get; set; } = true;
    public Vector3 worldForward { get; set; } = Vector3.Forward;

    private Transform? Anchor => anchorInLocalSpace ? Transform.Parent : null;
    private Vector3 LockedHeading => Anchor?.Forward ?? worldForward;

    protected override void OnStart() =>
        (_targetWorldY, _targetWorldRotation) = (Transform.Position.Y, Transform.Rotation);

    protected override void OnFixedUpdate()
    {
        if (wheelSamplePoints.Count == 0)
            return;

        if (SampleGround() is var (height, normal))
        {
            _targetWorldY = height + wheelClearance + bodyYOffset;
            _targetWorldRotation = RestingRotation(normal);
        }

        var y = Scalar.SmoothDamp(
            Transform.Position.Y,
            _targetWorldY,
            ref _yVel,
            ySmoothTime,
            deltaTime: Clock.FixedDeltaTime
        );
        var spot = Anchor is { } anchor ? anchor.Position + anchor.Rotation * anchorXZ.OnGround : anchorXZ.OnGround;
        var turnShare = 1 - MathF.Exp(-tiltLerpSpeed * Clock.FixedDeltaTime);
        Transform.SetPose(spot.WithY(y), Quaternion.Slerp(Transform.Rotation, _targetWorldRotation, turnShare));
    }

    private (float Height, Vector3 Normal)? SampleGround()
    {
        var (heights, normals, hits) = (0f, Vector3.Zero, 0);
        foreach (var wheel in wheelSamplePoints)
        {
            if (!wheel.IsAlive())
                continue;
            var start = wheel.Position + Vector3.Up * rayStartHeight;
            if (
                PhysicsQuery.Raycast(
                    start,
                    Vector3.Down,
                    out var hit,
                    rayStartHeight + rayLength,
                    groundMask,
                    includeTriggers: false
                )
            )
                (heights, normals, hits) = (heights + hit.Point.Y, normals + hit.Normal, hits + 1);
        }
        return hits == 0 ? null : (heights / hits, normals.Normalized);
    }

    private Quaternion RestingRotation(Vector3 groundNormal)
    {
        if (!allowTilt)
            return lockYawToZero ? Quaternion.LookRotation(LockedHeading) : Quaternion.Identity;

        var up = Vector3.RotateTowards(Vector3.Up, Vector3.Slerp(Vector3.Up, groundNormal, tiltStrength), maxTiltAngle);
        return Quaternion.LookRotation(lockYawToZero ? LockedHeading : FreeHeading(up), up);
    }

    private Vector3 FreeHeading(Vector3 up)
    {
        var heading = Vector3.ProjectOnPlane(Transform.Forward, up).Normalized;
        return heading == Vector3.Zero ? Vector3.Cross(up, Vector3.Right).Normalized : heading;
    }
}
