namespace ZunRuntime.Util.QuadTree;

public interface IQuadTreeObject
{
    Vector2 GetPosition();
}

/// <summary>
/// Finds the objects inside a rectangle. A node that exceeds its capacity splits into quarters and hands everything
/// down; an object that lies in no quarter is then dropped.
/// </summary>
public class QuadTree<T>
    where T : IQuadTreeObject
{
    /// <summary>A leaf this deep keeps whatever it gets: no split can part objects that share a point.</summary>
    private const int MaxDepth = 16;

    private readonly int _maxObjectCount;
    private readonly int _depth;
    private readonly Rect _bounds;
    private readonly List<T> _storedObjects;
    private QuadTree<T>[] _cells = [];
    private List<T>? _returnedObjects;

    public QuadTree(int maxSize, Rect bounds)
        : this(maxSize, bounds, depth: 0) { }

    private QuadTree(int maxSize, Rect bounds, int depth) =>
        (_maxObjectCount, _bounds, _depth, _storedObjects) = (maxSize, bounds, depth, new(maxSize));

    public void Insert(T objectToInsert)
    {
        if (_cells.Length > 0)
        {
            CellAt(objectToInsert.GetPosition())?.Insert(objectToInsert);
            return;
        }

        _storedObjects.Add(objectToInsert);
        if (_storedObjects.Count > _maxObjectCount && _depth < MaxDepth)
            Split();
    }

    public void Remove(T objectToRemove)
    {
        if (!ContainsLocation(objectToRemove.GetPosition()))
            return;

        _storedObjects.Remove(objectToRemove);
        foreach (var cell in _cells)
            cell.Remove(objectToRemove);
    }

    /// <summary>Answers the same list every time, overwritten by the next call.</summary>
    public List<T> RetrieveObjectsInArea(Rect area)
    {
        _returnedObjects ??= [];
        _returnedObjects.Clear();
        RetrieveObjectsInAreaNoAlloc(area, ref _returnedObjects);
        return _returnedObjects;
    }

    /// <summary>Appends to the caller's list.</summary>
    public void RetrieveObjectsInAreaNoAlloc(Rect area, ref List<T> results)
    {
        if (!RectOverlap(_bounds, area))
            return;

        foreach (var stored in _storedObjects)
        {
            if (stored != null && area.Contains(stored.GetPosition()))
                results.Add(stored);
        }

        foreach (var cell in _cells)
            cell.RetrieveObjectsInAreaNoAlloc(area, ref results);
    }

    public void Clear()
    {
        _storedObjects.Clear();
        _cells = [];
    }

    /// <summary>Whether this very node holds it; a node that has split holds nothing.</summary>
    public bool Contains(T objectToCheck) => _storedObjects.Contains(objectToCheck);

    public bool ContainsLocation(Vector2 location) => _bounds.Contains(location);

    /// <summary>Outlines every cell on the ground.</summary>
    public void DrawDebug()
    {
        var (low, high) = (_bounds.Min.OnGround, _bounds.Max.OnGround);
        DebugLines.Draw(low, low.WithZ(high.Z));
        DebugLines.Draw(low, low.WithX(high.X));
        DebugLines.Draw(low.WithX(high.X), high);
        DebugLines.Draw(low.WithZ(high.Z), high);
        foreach (var cell in _cells)
            cell.DrawDebug();
    }

    // Touching along an edge counts.
    private static bool RectOverlap(Rect a, Rect b) =>
        a.XMin <= b.XMax && b.XMin <= a.XMax && a.YMin <= b.YMax && b.YMin <= a.YMax;

    private QuadTree<T>? CellAt(Vector2 location) => Array.Find(_cells, cell => cell.ContainsLocation(location));

    private void Split()
    {
        var half = _bounds.Size / 2;
        _cells = [Quarter(1, 0), Quarter(0, 0), Quarter(0, 1), Quarter(1, 1)];
        for (var i = _storedObjects.Count - 1; i >= 0; i--)
            Insert(_storedObjects[i]);
        _storedObjects.Clear();

        QuadTree<T> Quarter(int column, int row) =>
            new(_maxObjectCount, new Rect(_bounds.Min + half * new Vector2(column, row), half), _depth + 1);
    }
}
