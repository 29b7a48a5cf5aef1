using System.Runtime.InteropServices;

namespace Velmora.Desktop.Graphics;

/// <summary>The device's copies of engine objects: made at first use, and freed once they go unused for a while.</summary>
public sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> create, Action<TValue> free)
    where TKey : notnull
{
    private const int FramesKept = 600;

    private readonly Dictionary<TKey, (TValue Value, int LastUsed)> _entries = [];
    private int _frame;

    public TValue this[TKey key]
    {
        get
        {
            if (!_entries.ContainsKey(key))
                _entries[key] = (create(key), _frame);
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
            entry.LastUsed = _frame;
            return entry.Value;
        }
    }

    public void EndFrame()
    {
        if (++_frame % FramesKept != 0)
            return;

        foreach (var (key, entry) in _entries)
        {
            if (_frame - entry.LastUsed > FramesKept && _entries.Remove(key))
                free(entry.Value);
        }
    }
}
