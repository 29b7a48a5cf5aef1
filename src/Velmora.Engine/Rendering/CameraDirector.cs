namespace Velmora.Engine.Rendering;

/// <summary>Moves the camera on its object to the virtual camera of the highest priority, blending at each change.</summary>
public sealed class CameraDirector : Component
{
    private Camera _camera = null!;
    private CameraPose _shown;
    private CameraPose _blendStart;
    private float _blendElapsed = float.PositiveInfinity;

    /// <summary>Seconds that a change of shot takes.</summary>
    public float BlendTime { get; set; } = 2;

    /// <summary>Lets blends and follows go on while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; }
    public VirtualCamera? Live { get; private set; }
    public bool IsBlending => _blendElapsed < BlendTime;

    /// <summary>Makes the cameras that follow a teleported object jump with it instead of gliding after it.</summary>
    public static void NotifyWarp(Transform target, Vector3 delta)
    {
        foreach (var shot in RenderWorld.Current.VirtualCameras)
        {
            if (shot.Follow == target)
                shot.Transform.Position += delta;
        }
    }

    protected override void OnCreate() => _camera = Require<Camera>();

    protected override void OnEnable() => RenderWorld.Current.Directors.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Directors.Remove(this);

    internal void Direct()
    {
        var seconds = IgnoreTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        VirtualCamera? best = null;
        foreach (var shot in RenderWorld.Current.VirtualCameras)
        {
            shot.Advance(seconds);
            if (best is null || shot.Priority > best.Priority || (shot.Priority == best.Priority && shot == Live))
                best = shot;
        }
        if (best is null)
            return;

        if (best != Live && Live is not null)
            (_blendStart, _blendElapsed) = (_shown, 0);
        Live = best;
        _blendElapsed += seconds;
        Show(
            IsBlending
                ? CameraPose.Blend(_blendStart, best.Pose, Scalar.SmoothStep(0, 1, _blendElapsed / BlendTime))
                : best.Pose
        );
    }

    private void Show(CameraPose pose)
    {
        _shown = pose;
        Transform.Position = pose.Position;
        Transform.Rotation = pose.Rotation;
        _camera.FieldOfView = pose.FieldOfView;
    }
}
