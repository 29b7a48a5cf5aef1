namespace ProjectRuntime.Core.Solvane.Sorting;

/// <summary>A sorter without a frame step of its own, which a <see cref="DynamicSortingOrder"/> runs after its pass.</summary>
public interface ICustomSortUpdate
{
    void CustomUpdate();
}
