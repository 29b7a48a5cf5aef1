using Velmora.Engine.Rendering;

namespace Velmora.Content.Home.Garage;

/// <summary>
/// Carries the workshop and its light around with the camera's rig. Dragging turns that rig, so to the player the
/// room stands still and the car turns on its turntable.
/// </summary>
public sealed class WorkshopFollower : Component
{
    private Quaternion? _followed;

    public required Transform Rig { get; init; }
    public required SceneLighting Lighting { get; init; }

    /// <summary>As it is while the rig is not turned.</summary>
    public required Atmosphere Atmosphere { get; init; }

    protected override void OnLateUpdate()
    {
        if (_followed == Rig.Rotation)
            return;

        _followed = Transform.Rotation = Rig.Rotation;
        Lighting.Atmosphere = Atmosphere with { ToSun = Rig.Rotation * Atmosphere.ToSun };
    }
}
