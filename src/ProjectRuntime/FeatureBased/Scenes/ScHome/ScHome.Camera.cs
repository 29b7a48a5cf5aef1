using Velmora.Engine.Tweens;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome;

// A new turn or slide stops the previous one where it is.
public sealed partial class ScHome
{
    private Vector3 _pnlEquipCamOrigLocalPos;
    private Tween? _cameraTurn;
    private Tween? _cameraSlide;

    /// <summary>The same direction as an angle above -180 and up to 180 degrees.</summary>
    public static float ReduceAngle(float angle) =>
        (angle % 360) switch
        {
            > 180 and var rest => rest - 360,
            <= -180 and var rest => rest + 360,
            var rest => rest,
        };

    /// <summary>Turns the view around the car to a yaw, by the shorter way.</summary>
    public Task RotateCameraContainerToTargetYAngle(float duration, float endCarYAngle)
    {
        var start = CameraContainer.LocalEulerAngles.Y;
        var turn = ReduceAngle(endCarYAngle - start);
        return Glide(ref _cameraTurn, duration, share => SetYaw(start + turn * share));
    }

    /// <summary>Notes where the garage camera rests, which its slides are measured from.</summary>
    private void KeepGarageCameraRest() => _pnlEquipCamOrigLocalPos = PnlEquipCamera.Transform.LocalPosition;

    /// <summary>Slides the garage camera to so many metres to the right of where it rests.</summary>
    public Task TranslateCameraContainerToTargetOffsetX(float duration, float offsetX)
    {
        var camera = PnlEquipCamera.Transform;
        var start = camera.LocalPosition;
        var target = _pnlEquipCamOrigLocalPos + camera.LocalRotation * (Vector3.Right * offsetX);
        return Glide(ref _cameraSlide, duration, share => camera.LocalPosition = Vector3.Lerp(start, target, share));
    }

    public void RotateCarCamera(float degrees)
    {
        _cameraTurn?.Kill();
        SetYaw(CameraContainer.LocalEulerAngles.Y + degrees);
    }

    private void SetYaw(float yaw) => CameraContainer.LocalEulerAngles = CameraContainer.LocalEulerAngles.WithY(yaw);

    private Task Glide(ref Tween? running, float duration, Action<float> move)
    {
        running?.Kill();
        if (duration <= 0)
        {
            move(1);
            return Task.CompletedTask;
        }
        running = Tween.To(0f, 1f, duration, move).Ease(Ease.Linear).On(this);
        return running.AsTask();
    }
}
