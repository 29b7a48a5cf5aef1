using System.Reflection;

namespace Velmora.Engine.Scenes;

/// <summary>Starts and updates the enabled components in the order they were enabled, and completes destruction.</summary>
internal sealed class Lifecycle : EngineService
{
    private static readonly Dictionary<Type, Overrides> s_overrides = [];

    private readonly Queue<Component> _starting = [];
    private readonly CallList<Component> _fixedUpdates = new(static component => component.FixedUpdate());
    private readonly CallList<Component> _updates = new(static component => component.Update());
    private readonly CallList<Component> _lateUpdates = new(static component => component.LateUpdate());
    private readonly Queue<SceneElement> _doomed = [];

    public void Enlist(Component component)
    {
        var overrides = OverridesOf(component.GetType());
        if (!component.IsStarted)
            _starting.Enqueue(component);
        if (overrides.FixedUpdate)
            _fixedUpdates.Add(component);
        if (overrides.Update)
            _updates.Add(component);
        if (overrides.LateUpdate)
            _lateUpdates.Add(component);
    }

    public void FixedUpdate() => Run(_fixedUpdates);

    public void Update() => Run(_updates);

    public void LateUpdate() => Run(_lateUpdates);

    public void QueueDestruction(SceneElement element) => _doomed.Enqueue(element);

    public void CompleteDestruction()
    {
        while (_doomed.TryDequeue(out var element))
        {
            if (!element.IsGone)
                element.CompleteDestruction();
        }
    }

    private static Overrides OverridesOf(Type type)
    {
        if (!s_overrides.TryGetValue(type, out var overrides))
        {
            s_overrides[type] = overrides = new(
                IsOverridden(type, "OnFixedUpdate"),
                IsOverridden(type, "OnUpdate"),
                IsOverridden(type, "OnLateUpdate")
            );
        }

        return overrides;
    }

    private static bool IsOverridden(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);

    private void Run(CallList<Component> calls)
    {
        while (_starting.TryDequeue(out var component))
        {
            if (component is { IsActiveAndEnabled: true, IsStarted: false })
                Log.Guard(static each => each.Start(), component);
        }

        calls.Run();
    }

    private readonly record struct Overrides(bool FixedUpdate, bool Update, bool LateUpdate);
}
