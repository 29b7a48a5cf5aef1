namespace Velmora.Engine.Scenes;

/// <summary>The components whose objects one call has switched on or off. Batches are pooled, and may nest.</summary>
internal sealed class ComponentBatch : IDisposable
{
    private static readonly Stack<ComponentBatch> s_spare = [];

    private readonly List<Component> _components = [];

    public static ComponentBatch Rent() => s_spare.TryPop(out var batch) ? batch : new();

    public void Add(ReadOnlySpan<Component> components) => _components.AddRange(components);

    /// <summary>Creates all before it enables any, so that enabling may rely on a neighbour being set up.</summary>
    public void Refresh()
    {
        foreach (var component in _components)
            component.Create();
        foreach (var component in _components)
            component.RefreshEnabled();
    }

    public void Dispose()
    {
        _components.Clear();
        s_spare.Push(this);
    }
}
