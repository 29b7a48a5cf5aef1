using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane.Facing;

/// <summary>Gives its object the main camera's rotation: once, or for as long as it is visible.</summary>
public sealed class BillboardWithFakeRotation : Component
{
    private Camera? _camera;

    public bool OnlySetOnceOnAwake { get; init; }

    /// <summary>If not set, this becomes the main camera's object.</summary>
    public SceneObject? TargetObject { get; set; }

    public void CalculateRotation()
    {
        if (_camera.IsAlive())
            Transform.Rotation = _camera.Transform.Rotation;
    }

    protected override void OnStart()
    {
        _camera = Camera.Main;
        if (_camera == null)
            Log.Error("Main Camera not found. Ensure a Camera is tagged as MainCamera.");
        TargetObject ??= _camera?.Object;

        if (OnlySetOnceOnAwake)
        {
            CalculateRotation();
            Enabled = false;
        }
        else
            Get<Renderer>()?.VisibilityChanged += isVisible => Enabled = isVisible;
    }

    protected override void OnLateUpdate()
    {
        if (OnlySetOnceOnAwake)
            Enabled = false;
        else
            CalculateRotation();
    }
}
