namespace Velmora.Engine.Physics;

/// <summary>Reaches the listeners of a pair: those on each collider's object and on its body's.</summary>
internal static class Notify
{
    public static bool IsHeard<TListener>(Pair pair) =>
        IsHeard<TListener>(pair.First) || IsHeard<TListener>(pair.Second);

    /// <summary>Both sides hear of it, even when the first to be told disables itself in answer.</summary>
    public static void Both<TListener>(Pair pair, Action<TListener, Collider> tell)
    {
        if (!pair.IsCurrent)
            return;

        Tell(pair.First, pair.Second, tell);
        Tell(pair.Second, pair.First, tell);
    }

    private static bool IsHeard<TListener>(Collider collider) =>
        Listens<TListener>(collider.Object) || CarrierOf(collider) is { } carrier && Listens<TListener>(carrier);

    private static bool Listens<TListener>(SceneObject holder)
    {
        foreach (var component in holder.Components)
        {
            if (component is TListener)
                return true;
        }
        return false;
    }

    private static SceneObject? CarrierOf(Collider collider) =>
        collider.AttachedBody is { } body && body.Object != collider.Object ? body.Object : null;

    private static void Tell<TListener>(Collider own, Collider other, Action<TListener, Collider> tell)
    {
        var carrier = CarrierOf(own);
        Tell(own.Object, other, tell);
        if (carrier is not null)
            Tell(carrier, other, tell);
    }

    private static void Tell<TListener>(SceneObject holder, Collider other, Action<TListener, Collider> tell)
    {
        // Listeners may add and remove components, so the list is read afresh at each turn.
        for (var i = 0; i < holder.Components.Length; i++)
        {
            if (holder.Components[i] is not ({ IsActiveAndEnabled: true } and TListener listener))
                continue;

            try
            {
                tell(listener, other);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}
