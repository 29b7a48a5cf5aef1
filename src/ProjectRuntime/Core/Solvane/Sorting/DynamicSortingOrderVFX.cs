namespace ProjectRuntime.Core.Solvane.Sorting;

/// <summary>Sorts visible particles by height, one order to each centimetre.</summary>
public sealed class DynamicSortingOrderVFX : DepthSorter
{
    /// <summary>When false, the offset is subtracted.</summary>
    public bool AddOffset { get; set; } = true;

    protected override int OrderByPosition => -(int)(Transform.Position.Y * 100);

    public void UpdateSortingOrder() => Sort(AddOffset ? SortingOrderOffset : -SortingOrderOffset);

    protected override void OnCreate() => RunOnlyWhileVisible();

    protected override void OnLateUpdate()
    {
        if (TakeTurn())
            UpdateSortingOrder();
    }
}
