using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

public sealed class CameraSwitcher : Component
{
    public List<VirtualCamera> VirtualCameras { get; init; } = [];
    public int DefaultPriority { get; set; } = 10;
    public int ActivePriority { get; set; } = 20;

    /// <summary>An index outside the list leaves all cameras at the default priority.</summary>
    public void SwitchToCamera(int index)
    {
        for (var i = 0; i < VirtualCameras.Count; i++)
            VirtualCameras[i].Priority = i == index ? ActivePriority : DefaultPriority;
    }
}
