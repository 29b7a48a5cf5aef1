namespace Velmora.Engine.Scenes;

/// <summary>
/// The receivers of one per-frame call. A component joins as it is enabled, and drops out by being disabled; both
/// are safe while the list runs.
/// </summary>
internal sealed class CallList<T>(Action<T> call)
    where T : Component
{
    private readonly List<(T Component, int Generation)> _entries = [];

    public void Add(T component) => _entries.Add((component, component.Generation));

    public void Run()
    {
        var count = _entries.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = _entries[i];
            if (entry.Generation != entry.Component.Generation)
                continue;

            _entries[kept++] = entry;
            Log.Guard(call, entry.Component);
        }

        _entries.RemoveRange(kept, count - kept);
    }
}
