using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame;

namespace ProjectRuntime.Managers.Battle;

/// <summary>The wait zones of the loaded map.</summary>
public sealed class WaitZoneManager
{
    private readonly ZoneRegistry<WaitZone> _zones = new();

    public static WaitZoneManager Instance => Runtime.Current.Held(() => new WaitZoneManager());

    public void RegisterWaitZone(WaitZone zone) => _zones.Add(zone);

    public void UnregisterWaitZone(WaitZone zone) => _zones.Remove(zone);

    public WaitZone GetWaitZone(string zoneId) => _zones[zoneId];

    /// <summary>The wait zones where an enemy bound for a movement zone waits.</summary>
    public IEnumerable<WaitZone> WaitingFor(string enemyZoneId) =>
        _zones.All.Where(zone => zone.HoldsAnyFor(enemyZoneId));
}
