using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane.Sorting;

internal static class RendererSorting
{
    /// <summary>Takes the target's layer, and its order plus an offset. Answers whether the order changed.</summary>
    public static bool SortRelativeTo(this Renderer renderer, Renderer target, int offset)
    {
        var before = renderer.SortingOrder;
        renderer.SortingLayer = target.SortingLayer;
        renderer.SortingOrder = target.SortingOrder + offset;
        return renderer.SortingOrder != before;
    }
}
