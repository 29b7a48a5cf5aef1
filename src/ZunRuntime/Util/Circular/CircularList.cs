namespace ZunRuntime.Util.Circular;

/// <summary>A growable list with a position that wraps. Adding and removing leave the position as it is.</summary>
public class CircularList<T>
{
    private readonly List<T> _container = [];

    public int Index { get; private set; }
    public T Curr => _container[Index];
    public int Count => _container.Count;

    public void Clear()
    {
        _container.Clear();
        Index = 0;
    }

    public void SetIndex(int newIndex) => Index = Count == 0 ? newIndex : newIndex % Count;

    public void Add(T a) => _container.Add(a);

    public void AddRange(IEnumerable<T> range) => _container.AddRange(range);

    public void Remove(T a) => _container.Remove(a);

    public T Next()
    {
        RequireElements();
        SetIndex(Index + 1);
        return Curr;
    }

    public T Previous()
    {
        RequireElements();
        Index = Index > 0 ? Index - 1 : Count - 1;
        return Curr;
    }

    private void RequireElements()
    {
        if (Count == 0)
            throw new InvalidOperationException();
    }
}
