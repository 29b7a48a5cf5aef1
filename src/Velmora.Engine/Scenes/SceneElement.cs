using System.Diagnostics.CodeAnalysis;

namespace Velmora.Engine.Scenes;

/// <summary>A scene object or one of its components: something that can be destroyed and can look up components.</summary>
public abstract class SceneElement
{
    private CancellationTokenSource? _destroyed;

    private protected SceneElement() { }

    /// <summary>Cancelled when destruction completes.</summary>
    public CancellationToken DestroyToken => IsGone ? new(canceled: true) : (_destroyed ??= new()).Token;

    /// <summary>Its own destruction, not just its object's or an ancestor's, has been asked for.</summary>
    public bool IsDoomed { get; private protected set; }

    internal bool IsGone { get; private set; }

    private protected abstract SceneObject Owner { get; }

    /// <summary>Disables this now and removes it at the end of the frame. A second call does nothing.</summary>
    public void Destroy()
    {
        if (this is Transform)
            throw new InvalidOperationException($"{Owner} cannot lose its transform; destroy the object.");
        if (IsDoomed || IsGone)
            return;

        IsDoomed = true;
        Runtime.Current.Service<Lifecycle>().QueueDestruction(this);
        OnDoomed();
    }

    /// <summary>Destroys this after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Destroy(float delay) => DestroyAfter(delay).Forget();

    /// <summary>The first component of that type on this object.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in Owner.Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first component of that type on this object, which must have one.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Owner} has no {typeof(T).Name}.");

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) != null;

    public List<T> GetAll<T>()
        where T : class
    {
        List<T> found = [];
        Collect(Owner, found);
        return found;
    }

    /// <summary>
    /// The first component of that type on this object or below it, depth first. Descendants that are themselves
    /// switched off are skipped with all below them; whether this object is active does not matter.
    /// </summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Owner.Transform.ChildSpan)
        {
            if ((includeInactive || child.Object.IsActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Every component that <see cref="GetInChildren{T}"/> would look at and accept.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        GetAllInChildren(found, includeInactive);
        return found;
    }

    /// <summary>As the other overload, but appends to the caller's list.</summary>
    public void GetAllInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        Collect(Owner, found);
        foreach (var child in Owner.Transform.ChildSpan)
        {
            if (includeInactive || child.Object.IsActiveSelf)
                child.GetAllInChildren(found, includeInactive);
        }
    }

    /// <summary>The nearest component of that type on this object or above it.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Owner.Transform.Parent?.GetInParent<T>();

    internal abstract void CompleteDestruction();

    internal void MarkGone()
    {
        IsDoomed = IsGone = true;
        if (_destroyed != null)
            Log.Guard(_destroyed.Cancel);
    }

    private protected abstract void OnDoomed();

    private static void Collect<T>(SceneObject owner, List<T> found)
    {
        foreach (var component in owner.Components)
        {
            if (component is T match)
                found.Add(match);
        }
    }

    private async Task DestroyAfter(float delay)
    {
        await Wait.Seconds(delay);
        Destroy();
    }
}

/// <summary>The one test for null and destroyed.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneElement? element) => element is { IsGone: false };

    /// <summary>Null in place of a destroyed element, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? element)
        where T : SceneElement => element.IsAlive() ? element : null;
}
