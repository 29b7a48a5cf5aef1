namespace Velmora.Engine;

/// <summary>
/// An event with two kinds of listener: those bound in a template, which every clone inherits and which stay for
/// good, and those added by code at run time. A listener's failure is logged and the others still run.
/// </summary>
[Cloned]
public abstract class SignalBase<TListener>
    where TListener : Delegate
{
    private TListener? _bound;

    [NotCloned]
    private TListener? _added;

    public bool HasListeners => _bound != null || _added != null;

    public void Bind(TListener listener) => _bound = (TListener)Delegate.Combine(_bound, listener);

    public void Add(TListener listener) => _added = (TListener)Delegate.Combine(_added, listener);

    /// <summary>Removes the listeners added by code, and keeps the bound ones.</summary>
    public void RemoveAll() => _added = null;

    private protected void Notify<T>(T value, Action<(TListener Listener, T Value)> call)
    {
        var added = _added;
        foreach (var listener in Delegate.EnumerateInvocationList(_bound))
            Log.Guard(call, (listener, value));
        foreach (var listener in Delegate.EnumerateInvocationList(added))
            Log.Guard(call, (listener, value));
    }
}

/// <inheritdoc/>
public sealed class Signal : SignalBase<Action>
{
    public void Invoke() => Notify(0, static call => call.Listener());
}

/// <inheritdoc/>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Invoke(T value) => Notify(value, static call => call.Listener(call.Value));
}
