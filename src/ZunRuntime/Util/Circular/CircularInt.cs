namespace ZunRuntime.Util.Circular;

/// <summary>
/// A cursor between two inclusive bounds. Passing one end puts it on the other, with no remainder carried. The
/// operators change the cursor they are given and answer it.
/// </summary>
public class CircularInt(int from, int to, int curr)
{
    public int Curr { get; private set; } = curr;
    public int From => from;
    public int To { get; private set; } = to;

    public static CircularInt operator +(CircularInt a, int b)
    {
        a.Set(a.Curr + b);
        return a;
    }

    public static CircularInt operator -(CircularInt a, int b) => a + -b;

    public static CircularInt operator ++(CircularInt a) => a + 1;

    public static CircularInt operator --(CircularInt a) => a - 1;

    public void Set(int val) =>
        Curr =
            val < From ? To
            : val > To ? From
            : val;

    /// <summary>Moves the upper bound. The cursor stays where it is until it next moves.</summary>
    public void SetTo(int val) => To = val;

    public void Reset() => Curr = From;
}
