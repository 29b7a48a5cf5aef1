using ProjectRuntime.FeatureBased.Scenes.ScGame;

namespace ProjectRuntime.Managers.Battle;

/// <summary>The wait zones of the loaded map.</summary>
public sealed class WaitZoneManager
{
    private static WaitZoneManager? s_instance;

    private readonly ZoneRegistry<WaitZone> _zones = new();

    public static WaitZoneManager Instance => s_instance ??= new();

    public void RegisterWaitZone(WaitZone zone) => _zones.Add(zone);

    public void UnregisterWaitZone(WaitZone zone) => _zones.Remove(zone);

    public WaitZone GetWaitZone(string zoneId) => _zones[zoneId];
}
