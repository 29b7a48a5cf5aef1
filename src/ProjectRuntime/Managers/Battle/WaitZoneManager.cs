/*
 * Finds the loaded map's wait zones by id for the spawn groups; the current Runtime holds the one
 * manager, created on first use, and zones must register before a wave looks them up.
 */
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

    public OrderedDictionary<string, WaitZone>.ValueCollection Zones => _zones.All;
}
