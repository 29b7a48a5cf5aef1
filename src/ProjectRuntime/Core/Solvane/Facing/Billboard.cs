using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane.Facing;

/// <summary>Points its object the way that the main camera looks.</summary>
public sealed class Billboard : Component
{
    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera)
            Transform.Rotation = Quaternion.LookRotation(camera.Transform.Forward);
    }
}
