/*
 * Keeps one zone per id, the first to come: Add logs an error on a repeated id, Find answers null
 * for an unknown one and the indexer throws.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame;

namespace ProjectRuntime.Managers.Battle;

/// <summary>The zones of the loaded map by id, in the order they registered.</summary>
internal sealed class ZoneRegistry<T>
    where T : MapMarker
{
    private readonly OrderedDictionary<string, T> _zones = [];

    public OrderedDictionary<string, T>.ValueCollection All => _zones.Values;

    public T this[string id] => Find(id) ?? throw new KeyNotFoundException($"The map has no {typeof(T).Name} {id}");

    public T? Find(string id) => _zones.GetValueOrDefault(id);

    public void Add(T zone)
    {
        if (!_zones.TryAdd(zone.Id, zone))
        {
            Log.Error($"[DEV] {zone.Id} already exists!");
        }
    }

    public void Remove(T zone)
    {
        // A duplicate that Add turned away carries the id of the zone that was kept, so its
        // removal must not clear that entry.
        if (Find(zone.Id) == zone)
        {
            _zones.Remove(zone.Id);
        }
    }
}
