namespace ProjectRuntime.Data;

/// <summary>A table with one row for each key. A later row with the same key replaces the earlier one.</summary>
public abstract class KeyedTable<TTable, TKey, TRow> : DataTable<TTable, TRow>
    where TTable : KeyedTable<TTable, TKey, TRow>
    where TKey : notnull
    where TRow : class
{
    private IReadOnlyDictionary<TKey, TRow>? _index;

    /// <summary>The rows by key; each key stands where its first row stands.</summary>
    protected static IReadOnlyDictionary<TKey, TRow> Index
    {
        get
        {
            var table = GetAllData();
            return table._index ??= table.Data.IndexBy(table.KeyOf);
        }
    }

    public static TRow? GetDataById(TKey? id) => Index.Find(id);

    /// <summary>The 1-based position of the first row with this key, or -1.</summary>
    protected static int NumberOf(TKey? id)
    {
        var table = GetAllData();
        for (var i = 0; i < table.Data.Count; i++)
        {
            if (EqualityComparer<TKey>.Default.Equals(table.KeyOf(table.Data[i]), id))
                return i + 1;
        }
        return -1;
    }

    protected abstract TKey KeyOf(TRow row);
}
