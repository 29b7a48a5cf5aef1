namespace ProjectRuntime.Data;

/// <summary>
/// A designer table: an ordered list of immutable rows, loaded on first use and kept for the runtime.
/// </summary>
public abstract class DataTable<TTable, TRow>
    where TTable : DataTable<TTable, TRow>
{
    private IReadOnlyList<TRow> _data = [];

    public static string Address => DataAddress.Of(typeof(TTable));

    /// <summary>Every row in authored order, duplicates included.</summary>
    public IReadOnlyList<TRow> Data
    {
        get => _data;
        init => _data = value;
    }

    protected static IReadOnlyList<TRow> Rows => GetAllData().Data;

    public static TTable GetAllData() => LoadedData;

    /// <summary>The table's asset, loaded at the first use in a runtime.</summary>
    private static TTable LoadedData => Runtime.Current.Held(static () => DataAddress.Load<TTable>(Address));

    /// <summary>For authoring only: an index that was already built is not renewed.</summary>
    protected void ReplaceRows(IReadOnlyList<TRow> rows) => _data = rows;
}
