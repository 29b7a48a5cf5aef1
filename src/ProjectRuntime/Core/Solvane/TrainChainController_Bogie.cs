namespace ProjectRuntime.Core.Solvane;

/// <summary>Sits on the head of a train, and has its cars follow the very line that it drove, each on two bogies.</summary>
public sealed class TrainChainController_Bogie : Component
{
    private const float DefaultCarLength = 2;

    private DrivenPath _path = null!;

    /// <summary>From front to back.</summary>
    public List<Transform?> Followers { get; init; } = [];

    /// <summary>From the head, or from a car's rear bogie, to the next car's front bogie.</summary>
    public float DefaultSpacing { get; set; } = 2.5f;

    /// <summary>An entry above 0 replaces the default spacing in front of that car.</summary>
    public List<float> PerCarSpacing { get; init; } = [];

    /// <summary>From each car's front bogie to its rear one.</summary>
    public List<float> CarLengths { get; init; } = [DefaultCarLength, DefaultCarLength];
    public float PositionTightness { get; set; } = 10;
    public float RotationTightness { get; set; } = 8;
    public bool KeepUpright { get; set; } = true;

    /// <summary>When false, the cars keep their own height.</summary>
    public bool UsePathY { get; set; } = true;

    /// <summary>How far the head moves before another point of its path is kept.</summary>
    public float RecordStep { get; set; } = 0.05f;
    public float MaxPathLength { get; set; } = 120;

    /// <summary>The length of path, on each side of a car, over which a bend is measured.</summary>
    public float CurvatureProbe { get; set; } = 0.5f;

    /// <summary>How much a bend widens the gaps.</summary>
    public float CurvatureSpacingBoost { get; set; } = 0.6f;

    /// <summary>How much a bend softens the cars' motion.</summary>
    public float CurvatureDamping { get; set; } = 0.35f;

    protected override void OnCreate() => _path = new DrivenPath(Transform.Position);

    protected override void OnUpdate()
    {
        _path.TryRecord(Transform.Position, RecordStep);
        _path.TrimPath(MaxPathLength);

        var rearDistance = 0f;
        for (var i = 0; i < Followers.Count; i++)
        {
            if (Followers[i].OrNull() is not { } car)
                continue;

            var gap = EntryOr(PerCarSpacing, i, DefaultSpacing);
            var curvature = _path.EstimateCurvatureAtBackDistance(rearDistance + gap, CurvatureProbe);
            var frontDistance = rearDistance + gap + (gap + 0.0001f) * curvature * CurvatureSpacingBoost;
            rearDistance = frontDistance + EntryOr(CarLengths, i, DefaultCarLength);
            MoveOntoBogies(car, frontDistance, rearDistance, Clock.DeltaTime / (curvature * CurvatureDamping + 1));
        }
    }

    private static float EntryOr(List<float> entries, int index, float fallback) =>
        index < entries.Count && entries[index] > 0 ? entries[index] : fallback;

    private void MoveOntoBogies(Transform car, float frontDistance, float rearDistance, float seconds)
    {
        var (front, tangent) = BogieAt(frontDistance);
        var rear = BogieAt(rearDistance).Point;
        var middle = UsePathY ? (front + rear) / 2 : ((front + rear) / 2).WithY(car.Position.Y);
        var facing = Quaternion.LookRotation(Vector3.Distance(front, rear) < 0.01f ? tangent : front - rear);
        if (KeepUpright)
            facing = Quaternion.Euler(0, facing.EulerAngles.Y, 0);

        car.SetPose(
            Vector3.LerpClamped(car.Position, middle, 1 - MathF.Exp(-PositionTightness * seconds)),
            Quaternion.SlerpClamped(car.Rotation, facing, 1 - MathF.Exp(-RotationTightness * seconds))
        );
    }

    private (Vector3 Point, Vector3 Tangent) BogieAt(float distance) =>
        _path.TrySampleAtBackDist(distance, out var point, out var direction)
            ? (point, direction == Vector3.Zero ? Transform.Forward : direction)
            : (Transform.Position - Transform.Forward * distance, Transform.Forward);
}
