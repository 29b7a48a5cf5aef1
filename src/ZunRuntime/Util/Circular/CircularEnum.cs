namespace ZunRuntime.Util.Circular;

/// <summary>Steps round the values of an enumeration.</summary>
public class CircularEnum<T>
    where T : struct
{
    private CircularValue<T> _values;

    public CircularEnum(T e)
    {
        if (!typeof(T).IsEnum)
            throw new ArgumentException("T must be an enumerated type");

        var values = (T[])Enum.GetValues(typeof(T));
        _values = new(values, Array.IndexOf(values, e));
    }

    public T Curr => _values.Curr;

    public static CircularEnum<T> operator ++(CircularEnum<T> a)
    {
        a._values++;
        return a;
    }

    public static CircularEnum<T> operator --(CircularEnum<T> a)
    {
        a._values--;
        return a;
    }
}
