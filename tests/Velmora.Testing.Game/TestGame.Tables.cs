using ProjectRuntime.Data;
using Velmora.Content.Tables;

namespace Velmora.Testing;

// A table is kept once it has been read, so these must come before the game's first use of it.
public sealed partial class TestGame
{
    /// <summary>Puts a table in the place of the shipped one.</summary>
    public void UseTable<TTable, TRow>(DataTable<TTable, TRow> table)
        where TTable : DataTable<TTable, TRow> => Catalog.Replace(DataAddress.Of(typeof(TTable)), () => table);

    /// <summary>Adds a table's rows after the shipped ones; a row with a shipped key takes that row's place.</summary>
    public void AddRows<TTable, TRow>(DataTable<TTable, TRow> extra)
        where TTable : DataTable<TTable, TRow>, new() =>
        UseTable(new TTable { Data = [.. Shipped<TTable>().Data, .. extra.Data] });

    /// <summary>Changes the shipped globals: <c>UseGlobals(globals => globals with { ... })</c>.</summary>
    public void UseGlobals(Func<DGlobals, DGlobals> change) =>
        Catalog.Replace(DGlobals.Address, () => change(Shipped<DGlobals>()));

    public static T Shipped<T>() => GameData.Shipped.Get<T>();
}
