namespace ZunRuntime.Util;

/// <summary>Turns its object smoothly to look at a target.</summary>
public class CameraTrackUnit : Component
{
    public Transform? ObjectToTrack { get; set; }
    public Vector3 Offset { get; set; }

    /// <summary>The share of the remaining angle that a second would turn.</summary>
    public float TrackSpeed { get; set; } = 1;

    // Held for callers; the tracking uses neither.
    public bool UseAndCalculateBB { get; set; }
    public List<Transform> ObjectsToTrack { get; } = [];

    protected override void OnUpdate()
    {
        if (!ObjectToTrack.IsAlive())
            return;

        var goal = Quaternion.LookRotation(ObjectToTrack.Position - Transform.Position + Offset);
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, goal, Scalar.Clamp01(TrackSpeed * Clock.DeltaTime));
    }
}
