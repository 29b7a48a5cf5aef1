using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

public sealed class CameraSwitcher : Component
{
    public List<VirtualCamera> virtualCameras { get; init; } = [];
    public int defaultPriority { get; set; } = 10;
    public int activePriority { get; set; } = 20;

    /// <summary>An index outside the list leaves all cameras at the default priority.</summary>
    public void SwitchToCamera(int index)
    {
        for (var i = 0; i < virtualCameras.Count; i++)
            virtualCameras[i].Priority = i == index ? activePriority : defaultPriority;
    }
}
