/*
 * Copies the layer and the offset order from the target's renderer to the canvas whenever a timed
 * pass is due. Calling UpdateSortingOrder directly skips the timer and does not restart it.
 */
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace ProjectRuntime.Core.Solvane.Sorting;

/// <summary>Keeps the canvas on its object at an offset to another object's renderer.</summary>
public sealed class DynamicSortingOrderCanvas : IntervalSorter
{
    public SceneObject? TargetObject { get; set; }

    public void UpdateSortingOrder()
    {
        // A missing target or canvas ends the pass silently, while a target without a renderer
        // warns on every pass.
        if (!TargetObject.IsAlive() || Get<Canvas>() is not { } canvas)
            return;
        if (TargetObject.Get<Renderer>() is not { } target)
        {
            Log.Warning($"Target object {TargetObject.Name} does not have a Renderer component.");
            return;
        }
        canvas.SortingLayer = target.SortingLayer;
        canvas.SortingOrder = target.SortingOrder + SortingOrderOffset;
    }

    protected override void OnUpdate()
    {
        if (TakeTurn())
            UpdateSortingOrder();
    }
}
