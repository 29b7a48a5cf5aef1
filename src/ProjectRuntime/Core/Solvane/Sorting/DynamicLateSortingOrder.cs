namespace ProjectRuntime.Core.Solvane.Sorting;

/// <summary>Sorts a visible sprite by depth, one order to each centimetre.</summary>
public sealed class DynamicLateSortingOrder : DepthSorter
{
    protected override int OrderByPosition => -(int)(Transform.Position.Z * 100);

    protected override void OnCreate() => RunOnlyWhileVisible();

    protected override void OnLateUpdate()
    {
        if (TakeTurn())
            Sort(SortingOrderOffset);
    }
}
