/*
 * Enlist takes a component whenever it becomes enabled, queues it for starting if need be, and
 * adds it to the call lists whose callbacks it overrides. Each update pass empties the start queue
 * before running its list, so OnStart precedes the first update. Doomed elements wait in a queue
 * of their own until CompleteDestruction.
 */
namespace Velmora.Engine.Scenes;

/// <summary>Starts and updates the enabled components in the order they were enabled, and completes destruction.</summary>
internal sealed class Lifecycle : EngineService
{
    private readonly Queue<Component> _starting = [];
    private readonly CallList<Component> _fixedUpdates = new(static component => component.FixedUpdate());
    private readonly CallList<Component> _updates = new(static component => component.Update());
    private readonly CallList<Component> _lateUpdates = new(static component => component.LateUpdate());
    private readonly Queue<SceneElement> _doomed = [];

    public void Enlist(Component component)
    {
        var callbacks = component.Callbacks;
        if (!component.IsStarted)
            _starting.Enqueue(component);
        if (callbacks.FixedUpdate)
            _fixedUpdates.Add(component);
        if (callbacks.Update)
            _updates.Add(component);
        if (callbacks.LateUpdate)
            _lateUpdates.Add(component);
    }

    public void FixedUpdate() => Run(_fixedUpdates);

    public void Update() => Run(_updates);

    public void LateUpdate() => Run(_lateUpdates);

    public void QueueDestruction(SceneElement element) => _doomed.Enqueue(element);

    public void CompleteDestruction()
    {
        // Elements queued while others complete are handled in this same call; one that is already
        // gone is passed over.
        while (_doomed.TryDequeue(out var element))
        {
            if (!element.IsGone)
                element.CompleteDestruction();
        }
    }

    private void Run(CallList<Component> calls)
    {
        while (_starting.TryDequeue(out var component))
        {
            // Enabled twice before starting, a component is queued twice, and IsStarted drops the
            // second entry. One disabled meanwhile is enlisted again when re-enabled.
            if (component is { IsActiveAndEnabled: true, IsStarted: false })
                Log.Guard(static each => each.Start(), component);
        }

        calls.Run();
    }
}
