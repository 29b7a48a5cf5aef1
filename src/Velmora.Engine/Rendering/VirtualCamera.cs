namespace Velmora.Engine.Rendering;

/// <summary>A shot that the <see cref="CameraDirector"/> shows while it has the highest priority.</summary>
public sealed class VirtualCamera : Component
{
    public int Priority { get; set; } = 10;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>What the shot keeps in frame, without turning. With none, it stays where its transform is.</summary>
    public Transform? Follow { get; set; }

    /// <summary>From the followed object to the point in the middle of the view, in world space.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>Metres that the camera stands back from the point in the middle of its view.</summary>
    public float Distance { get; set; }

    /// <summary>Seconds, on each world axis, in which the camera makes up nearly all of its lag.</summary>
    public Vector3 Damping { get; set; }
    public CameraConfiner? Confiner { get; set; }
    public CameraNoise? Noise { get; set; }

    private bool _hasFramedTarget;

    internal CameraPose Pose
    {
        get
        {
            var position = Confiner.IsAlive() ? Confiner.Confine(Transform.Position) : Transform.Position;
            var pose = new CameraPose(position, Transform.Rotation, FieldOfView);
            return Noise?.Shake(pose) ?? pose;
        }
    }

    internal void Advance(float seconds)
    {
        Noise?.Advance(seconds);
        if (!Follow.IsAlive())
            return;

        var goal = Follow.Position + FollowOffset - Transform.Forward * Distance;
        var lagKept = new Vector3(
            LagKept(Damping.X, seconds),
            LagKept(Damping.Y, seconds),
            LagKept(Damping.Z, seconds)
        );
        Transform.Position = _hasFramedTarget ? goal + (Transform.Position - goal) * lagKept : goal;
        _hasFramedTarget = true;
    }

    protected override void OnEnable()
    {
        _hasFramedTarget = false;
        RenderWorld.Current.VirtualCameras.Add(this);
    }

    protected override void OnDisable() => RenderWorld.Current.VirtualCameras.Remove(this);

    private static float LagKept(float damping, float seconds) => damping > 0 ? MathF.Pow(0.01f, seconds / damping) : 0;
}

internal readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static CameraPose Blend(CameraPose from, CameraPose to, float share) =>
        new(
            Vector3.Lerp(from.Position, to.Position, share),
            Quaternion.Slerp(from.Rotation, to.Rotation, share),
            float.Lerp(from.FieldOfView, to.FieldOfView, share)
        );
}
