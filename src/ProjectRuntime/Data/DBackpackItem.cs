using ProjectRuntime.Core.Solvane;

namespace ProjectRuntime.Data;

/// <summary>What can lie in the backpack: its shape, its templates and how often it is offered.</summary>
public sealed class DBackpackItem : KeyedTable<DBackpackItem, string, BackpackItemData>
{
    public static List<string> GetMoneyIds() => IdsWhere(row => row.BackpackItemType == EnumBackpackItemType.MONEY);

    public static List<string> GetBagExpansion1or2Slot() =>
        IdsWhere(row =>
            row is { BackpackItemType: EnumBackpackItemType.BAG_EXPANSION, BackpackShapeId: >= 1 and <= 3 }
        );

    public static List<string> GetBagExpansion3Slot() =>
        IdsWhere(row =>
            row is { BackpackItemType: EnumBackpackItemType.BAG_EXPANSION, BackpackShapeId: >= 4 and <= 9 }
        );

    /// <summary>An index into <paramref name="ids"/>, drawn by refresh weight, or -1 when none has any.</summary>
    public static int RandomIndexBackpackItemByWeight(IEnumerable<string> ids) =>
        CommonUtil.GetRandomIndexByWeight(ids.Select(id => Index[id].RefreshWeight).ToList());

    private static List<string> IdsWhere(Func<BackpackItemData, bool> matches) =>
        [.. Rows.Where(matches).Select(row => row.Id)];

    protected override string KeyOf(BackpackItemData row) => row.Id;
}

public sealed record BackpackItemData
{
    public string Id { get; init; } = "";

    /// <summary>Key in <see cref="DWeaponShapes"/>.</summary>
    public int BackpackShapeId { get; init; }

    public EnumBackpackItemType BackpackItemType { get; init; }
    public int RefreshWeight { get; init; }
    public string PrefabPath { get; init; } = "";
    public string ModelPath { get; init; } = "";
}

public enum EnumBackpackItemType
{
    NONE = 0,
    WEAPON = 1,
    ARMOR = 2,
    MONEY = 3,
    BAG_EXPANSION = 4,
}
