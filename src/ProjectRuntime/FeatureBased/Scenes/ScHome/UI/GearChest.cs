/*
 * Describes the two gear chests as fixed data: Standard and Golden each bundle five gacha ids and
 * the energy id of the free pull. Prices are not held here; CostOf looks them up in the gacha
 * table on each call, and KeysOwned builds on it to learn which item serves as the chest's key. Of
 * goes the other way, from a gacha id back to its chest.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

public enum GachaType
{
    BASIC = 0,
    PREMIUM = 1,
}

/// <summary>One of the two chests: the gacha id of each way to open it, and the energy of its daily free pull.</summary>
public sealed record GearChest(
    GachaType Type,
    string Free,
    string Gems,
    string TenForGems,
    string Key,
    string TenForKeys,
    string FreeEnergyId
)
{
    public const string STANDARD_GACHA_ID = "GACHA_ITEM_GEAR_NORMAL_FREE";
    public const string NORMAL_GACHA_ID = "GACHA_ITEM_GEAR_NORMAL";
    public const string NORMAL_GACHA_10ROLL_ID = "GACHA_ITEM_GEAR_NORMAL_10ROLL";
    public const string NORMAL_GACHA_KEY_ID = "GACHA_ITEM_GEAR_NORMAL_KEY";
    public const string NORMAL_GACHA_10ROLL_KEY_ID = "GACHA_ITEM_GEAR_NORMAL_10ROLL_KEY";
    public const string PREMIUM_GACHA_FREE = "GACHA_ITEM_GEAR_PREMIUM_FREE";
    public const string PREMIUM_GACHA_ID = "GACHA_ITEM_GEAR_PREMIUM";
    public const string PREMIUM_GACHA_10ROLL_ID = "GACHA_ITEM_GEAR_PREMIUM_10ROLL";
    public const string PREMIUM_GACHA_KEY_ID = "GACHA_ITEM_GEAR_PREMIUM_KEY";
    public const string PREMIUM_GACHA_10ROLL_KEY_ID = "GACHA_ITEM_GEAR_PREMIUM_10ROLL_KEY";

    /// <summary>The pulls of a chest's large button.</summary>
    public const int Ten = 10;

    public static GearChest Standard { get; } =
        new(
            GachaType.BASIC,
            STANDARD_GACHA_ID,
            NORMAL_GACHA_ID,
            NORMAL_GACHA_10ROLL_ID,
            NORMAL_GACHA_KEY_ID,
            NORMAL_GACHA_10ROLL_KEY_ID,
            "ENERGY_GEAR_GACHA_NORMAL"
        );

    public static GearChest Golden { get; } =
        new(
            GachaType.PREMIUM,
            PREMIUM_GACHA_FREE,
            PREMIUM_GACHA_ID,
            PREMIUM_GACHA_10ROLL_ID,
            PREMIUM_GACHA_KEY_ID,
            PREMIUM_GACHA_10ROLL_KEY_ID,
            "ENERGY_GEAR_GACHA_PREMIUM"
        );

    /// <summary>
    /// Built once in construction, so a copy made using "with" would keep the ids of its source.
    /// </summary>
    public IReadOnlyList<string> GachaIds { get; } = [Free, Gems, TenForGems, Key, TenForKeys];

    /// <summary>
    /// The key item is the first entry in the cost of the single key pull; without a cost, the
    /// count is 0.
    /// </summary>
    public int KeysOwned =>
        CostOf(Key) is [var key, ..] ? UserSaveDataManager.Instance.GetUserItemCount(key.ResourceId) : 0;

    /// <summary>
    /// An id that is not one of Golden's five, even an unknown one, yields Standard.
    /// </summary>
    public static GearChest Of(string gachaId) => Golden.GachaIds.Contains(gachaId) ? Golden : Standard;

    /// <summary>
    /// An id without a table row passes null to the parser.
    /// </summary>
    public static List<ResourceStruct> CostOf(string gachaId) =>
        ResourceStruct.ParseResourceString(DGachaTable.GetDataById(gachaId)?.Cost);
}
