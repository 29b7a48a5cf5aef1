using System.Collections.Concurrent;

namespace quenmoor;

/// <summary>Runs the SDK's callbacks on the main thread, once a frame and at any time scale.</summary>
public sealed class QMSdkMono : Component
{
    private readonly ConcurrentQueue<Action> _actions = new();

    /// <summary>May be called from any thread.</summary>
    internal void Enqueue(Action action) => _actions.Enqueue(action);

    protected override void OnUpdate()
    {
        // What a callback queues waits for the next frame; a retry loop would otherwise never end this one.
        for (var due = _actions.Count; due > 0 && _actions.TryDequeue(out var action); due--)
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
