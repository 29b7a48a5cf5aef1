namespace ProjectRuntime.Data;

/// <summary>The shapes of index that tables build over their rows. All keep the authored order.</summary>
internal static class RowIndex
{
    /// <summary>One row for each key; the last one wins.</summary>
    public static IReadOnlyDictionary<TKey, TRow> IndexBy<TKey, TRow>(
        this IEnumerable<TRow> rows,
        Func<TRow, TKey> keyOf
    )
        where TKey : notnull
    {
        var index = new OrderedDictionary<TKey, TRow>();
        foreach (var row in rows)
            index[keyOf(row)] = row;
        return index;
    }

    /// <summary>An inner index for each outer key.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyDictionary<TKey, TRow>> IndexBy<TKey, TRow>(
        this IEnumerable<TRow> rows,
        Func<TRow, string> outerKeyOf,
        Func<TRow, TKey> innerKeyOf
    )
        where TKey : notnull =>
        rows.GroupBy(outerKeyOf).ToDictionary(group => group.Key, group => group.IndexBy(innerKeyOf));

    /// <summary>Every row of each key.</summary>
    public static IReadOnlyDictionary<TKey, IReadOnlyList<TRow>> ListBy<TKey, TRow>(
        this IEnumerable<TRow> rows,
        Func<TRow, TKey> keyOf
    )
        where TKey : notnull =>
        rows.GroupBy(keyOf).ToDictionary(group => group.Key, IReadOnlyList<TRow> (group) => [.. group]);

    /// <summary>The value of a key, where a null key is simply absent.</summary>
    public static TValue? Find<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> index, TKey? key)
        where TValue : class => key is not null && index.TryGetValue(key, out var value) ? value : null;
}
