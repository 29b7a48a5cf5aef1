using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane.Sorting;

/// <summary>Sorts the renderer on its object by its place in the world, or relative to another renderer.</summary>
public abstract class DepthSorter : IntervalSorter
{
    /// <summary>When set, the renderer to take the layer from and to keep the offset to.</summary>
    public Renderer? UseTargetLayer { get; set; }

    protected Renderer Renderer => field ??= Require<Renderer>();

    /// <summary>The order, before the offset, when there is no target.</summary>
    protected abstract int OrderByPosition { get; }

    /// <summary>Answers false when a target is followed and the order was right already.</summary>
    protected bool Sort(int offset)
    {
        if (UseTargetLayer.IsAlive())
            return Renderer.SortRelativeTo(UseTargetLayer, offset);

        Renderer.SortingOrder = OrderByPosition + offset;
        return true;
    }

    protected void RunOnlyWhileVisible() => Renderer.VisibilityChanged += isVisible => Enabled = isVisible;
}
