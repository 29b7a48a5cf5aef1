using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame;
using Velmora.Engine.Navigation;

namespace ProjectRuntime.Managers.Battle;

/// <summary>The movement zones of the loaded map.</summary>
public sealed class EnemyZoneManager
{
    private const float RoadSnapDistance = 1;

    private readonly ZoneRegistry<EnemyZone> _zones = new();

    public static EnemyZoneManager Instance => Runtime.Current.Held(() => new EnemyZoneManager());

    public void RegisterEnemyZone(EnemyZone zone) => _zones.Add(zone);

    public void UnregisterEnemyZone(EnemyZone zone) => _zones.Remove(zone);

    public EnemyZone GetMovementZone(string zoneId) => _zones[zoneId];

    public OrderedDictionary<string, EnemyZone>.ValueCollection Zones => _zones.All;

    /// <summary>Every enemy that has left its wait zone: those that are on the road, or pulling in.</summary>
    public IEnumerable<EnemyUnit> EnemiesInZones() => _zones.All.SelectMany(zone => zone.EnemyUnits);

    public int GetNumOfEnemyInZone(string zoneId) => _zones.Find(zoneId)?.CurrentEnemyCount ?? 0;

    public bool DoesMovementZoneHaveSpace(string zoneId) => _zones[zoneId].HasSpace;

    public bool IsAnyZoneEmpty(string zoneId) => _zones[zoneId].CurrentEnemyCount == 0;

    public bool IsAnyZoneEmpty(IEnumerable<string> zoneIds) => zoneIds.Any(IsAnyZoneEmpty);

    /// <summary>The first of the emptiest zones listed; null when all are full.</summary>
    public EnemyZone? GetLeastCrowdedZone(IEnumerable<string> zoneIds) =>
        zoneIds.Select(GetMovementZone).Where(zone => zone.HasSpace).MinBy(zone => zone.CurrentEnemyCount);

    /// <summary>The last of the fullest zones; null when the map has none.</summary>
    public EnemyZone? GetMostCrowdedMovementZone()
    {
        EnemyZone? fullest = null;
        foreach (var zone in _zones.All)
        {
            if (zone.CurrentEnemyCount >= (fullest?.CurrentEnemyCount ?? 0))
            {
                fullest = zone;
            }
        }

        return fullest;
    }

    public Vector3 GetRandomPositionInLeastCrowdedZone(IEnumerable<string> zoneList)
    {
        var zone = GetLeastCrowdedZone(zoneList) ?? throw new InvalidOperationException("Every listed zone is full");
        return NavArea.SamplePosition(zone.GetRandomPositionInZone(), RoadSnapDistance, out var onRoad)
            ? onRoad
            : zone.Transform.TransformPoint(zone.BoxCollider.Center);
    }
}
