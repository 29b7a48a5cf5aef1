namespace Velmora.Engine.Ui;

/// <summary>Layout happens by itself at the end of a frame in which something changed; this brings it forward.</summary>
public static class Layout
{
    /// <summary>How many times a subtree has been laid out.</summary>
    public static int PassCount => UiSystem.Current.Layouts.PassCount;

    /// <summary>Brings the whole subtree up to date, with the groups that it is part of, active or not.</summary>
    public static void RebuildNow(UiRect rect)
    {
        Flush();
        if (rect.Object.IsActiveInHierarchy)
            return;
        while (rect.IsInGroup && rect.IsShown)
            rect = (UiRect)rect.Parent!;
        LayoutPass.Run(rect);
    }

    /// <summary>Brings every active layout up to date.</summary>
    public static void Flush() => UiSystem.Current.Layouts.Flush();
}

/// <summary>The subtrees that wait to be laid out.</summary>
internal sealed class LayoutQueue
{
    private readonly Queue<UiRect> _pending = [];

    public int PassCount { get; private set; }

    public void Schedule(UiRect root)
    {
        if (root.IsLayoutPending)
            return;
        root.IsLayoutPending = true;
        _pending.Enqueue(root);
    }

    public void Flush()
    {
        while (_pending.TryDequeue(out var root))
        {
            // An ancestor's pass may have seen to it already.
            if (root.IsLayoutPending && root.Object.IsActiveInHierarchy)
            {
                PassCount++;
                LayoutPass.Run(root);
            }
            root.IsLayoutPending = false;
        }
    }
}
