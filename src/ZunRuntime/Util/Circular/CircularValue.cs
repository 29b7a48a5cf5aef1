namespace ZunRuntime.Util.Circular;

/// <summary>Steps round a fixed copy of a list.</summary>
public class CircularValue<T>(IList<T> lst, int startIndex = 0)
{
    private readonly List<T> _container = [.. lst];
    private CircularInt _index = new(0, lst.Count - 1, startIndex);

    public T Curr => _container[_index.Curr];

    public static CircularValue<T> operator ++(CircularValue<T> a)
    {
        a._index++;
        return a;
    }

    public static CircularValue<T> operator --(CircularValue<T> a)
    {
        a._index--;
        return a;
    }
}
