namespace ZunRuntime.Util;

/// <summary>Finds where an item would go in an ascending list, searching from the index <c>low</c> on.</summary>
public class Bisect
{
    /// <summary>The place before any equal elements.</summary>
    public int BisectLeft<T>(IList<T> lst, T item, int low = 0)
        where T : IComparable<T> => Search(lst, low, element => item.CompareTo(element) <= 0);

    /// <summary>The place after any equal elements.</summary>
    public int BisectRight<T>(IList<T> lst, T item, int low = 0)
        where T : IComparable<T> => Search(lst, low, element => item.CompareTo(element) < 0);

    private static int Search<T>(IList<T>? list, int low, Func<T, bool> goesBefore)
    {
        if (list == null)
            throw new ArgumentException("list will be not null");
        if (low < 0)
            throw new ArgumentException($"low must upper than zero : {low}");

        var high = list.Count;
        while (low < high)
        {
            var middle = low + (high - low) / 2;
            (low, high) = goesBefore(list[middle]) ? (low, middle) : (middle + 1, high);
        }

        return low;
    }
}
