/*
 * Keys the item shapes by id and offers authoring operations on them. Adding and sorting build a
 * new row list and hand it to ReplaceRows, while the two checks only read the rows and log what
 * they find. Lookups by id may still answer from an index built before an edit.
 */
namespace ProjectRuntime.Data;

/// <summary>The grid shapes of backpack items, with the operations for authoring them.</summary>
public sealed class DWeaponShapes : KeyedTable<DWeaponShapes, int, WeaponShapeData>
{
    public static void ToggleEditButtons() => WeaponShape.ShowEditButtons = !WeaponShape.ShowEditButtons;

    /// <summary>
    /// The new id is one above that of the last row, or 1 in an empty table, so this relies on the
    /// highest id standing last: 1, 3, 7 gives 8.
    /// </summary>
    public void AddNewWeaponShape() =>
        ReplaceRows([.. Data, new WeaponShapeData(Data.Count == 0 ? 1 : Data[^1].WeaponShapeId + 1)]);

    public void SortWeaponShapesById() =>
        ReplaceRows([.. Data.Order(Comparer<WeaponShapeData>.Create(WeaponShapeData.CompareTo))]);

    public void CheckForDuplicateShapes()
    {
        // Each row is compared only with those after it, so a pair is reported once; three equal
        // shapes give three errors.
        foreach (var (i, first) in Data.Index())
        {
            foreach (var second in Data.Skip(i + 1).Where(row => row.WeaponShape.EqualShapeWith(first.WeaponShape)))
                Log.Error($"WeaponShape Id {first.WeaponShapeId} and {second.WeaponShapeId} have the same shape");
        }
        Log.Info("Check completed");
    }

    public void CheckForDuplicateIds()
    {
        // Keeps the first index of each id, since TryAdd leaves an existing entry alone: ids 4, 7,
        // 4, 4 report indexes 0 and 2, then 0 and 3.
        var firstIndexOf = new Dictionary<int, int>();
        foreach (var (i, id) in Data.Select(row => row.WeaponShapeId).Index())
        {
            if (!firstIndexOf.TryAdd(id, i))
                Log.Error($"WeaponShape at index {firstIndexOf[id]} and {i} both specify ID {id}");
        }
        Log.Info("Check completed");
    }

    protected override int KeyOf(WeaponShapeData row) => row.WeaponShapeId;
}

public sealed record WeaponShapeData()
{
    public WeaponShapeData(int weaponShapeId)
        : this() => WeaponShapeId = weaponShapeId;

    public int WeaponShapeId { get; init; }
    public string ShapeIcon { get; init; } = "";
    public string BlueprintItemId { get; init; } = "";
    public WeaponShape WeaponShape { get; init; } = new(4, 4);

    public static int CompareTo(WeaponShapeData a, WeaponShapeData b) => a.WeaponShapeId.CompareTo(b.WeaponShapeId);
}
