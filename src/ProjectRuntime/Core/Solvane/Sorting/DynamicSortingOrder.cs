namespace ProjectRuntime.Core.Solvane.Sorting;

/// <summary>Sorts a sprite by depth, ten orders to each 0.1 m, which leaves room for the children that follow it.</summary>
public sealed class DynamicSortingOrder : DepthSorter
{
    private readonly List<ICustomSortUpdate> _spriteSortingChildren = [];

    public bool OnlySortOnce { get; init; }

    protected override int OrderByPosition => -(int)(Transform.Position.Z * 10) * 10;

    public void RegisterSpriteSorterChild(ICustomSortUpdate child) => _spriteSortingChildren.Add(child);

    public void SortLayers()
    {
        if (!TakeTurn() || !Sort(SortingOrderOffset))
            return;
        foreach (var child in _spriteSortingChildren)
            child.CustomUpdate();
    }

    protected override void OnStart()
    {
        SortLayers();
        if (OnlySortOnce)
            Enabled = false;
    }

    protected override void OnLateUpdate() => SortLayers();
}
