using System.Runtime.InteropServices;

namespace Velmora.Desktop.Graphics;

/// <summary>The device's copies of engine objects: made at first use, and freed once they go unused for a while.</summary>
public sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> create, Action<TValue> free)
    where TKey : notnull
{
    /// <summary>Of the game's frames, drawn or not. What goes unused for a whole period is freed at its end.</summary>
    private const int PeriodFrames = 300;

    private readonly Dictionary<TKey, (TValue Value, long LastUsed)> _entries = [];
    private long _period;

    public TValue this[TKey key]
    {
        get
        {
            if (!_entries.ContainsKey(key))
                _entries[key] = (create(key), _period);
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
            entry.LastUsed = _period;
            return entry.Value;
        }
    }

    public void EndFrame()
    {
        var period = Clock.FrameCount / PeriodFrames;
        if (period == _period)
            return;

        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsed != _period && _entries.Remove(key))
                free(entry.Value);
        }
        _period = period;
    }
}
