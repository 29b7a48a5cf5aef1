/*
 * Finds the texts and images that show a resource to the player. Each getter asks FindDisplay for
 * the whole Display record, picks one field and turns a missing record or frame into an empty
 * string. FindDisplay looks the id up in the table that belongs to the resource type.
 */
namespace ProjectRuntime.Data;

// Text keys and sprite addresses. Each is empty for a resource that has no table row.
public partial record struct ResourceStruct
{
    private const string BackpackFramePath = "ui/frame/frame_outline_yellow.png";

    public readonly string GetDisplayName() => FindDisplay("name")?.Name ?? "";

    public readonly string GetDisplayDescription() => FindDisplay("name")?.Description ?? "";

    public readonly string GetIconPath() => FindDisplay("icon")?.Icon ?? "";

    public readonly string GetIconBackgroundPath() => FindDisplay("icon background")?.Frame ?? "";

    /// <summary>
    /// The argument only words the error message; the full record is built whichever field is
    /// wanted. An id without a row gives null silently, while a type without a case, such as
    /// BUILDING, is logged as well.
    /// </summary>
    private readonly Display? FindDisplay(string wanted)
    {
        switch (ResourceType)
        {
            case EnumResourceType.CHAMPION:
                // Champions get the EPIC frame whatever their row says.
                return DChampion.GetDataById(ResourceId) is { } champion
                    ? new(champion.DisplayName, champion.Description, champion.Icon, FrameOf(Rarity.EPIC))
                    : null;
            case EnumResourceType.GEAR:
                return DGear.GetDataById(ResourceId) is { } gear
                    ? new(gear.Name, gear.Description, gear.Icon, FrameOf(gear.Rarity))
                    : null;
            case EnumResourceType.ITEM:
                return DItemList.GetDataById(ResourceId) is { } item
                    ? new(item.Name, item.Description, item.IconPath, FrameOf(item.Rarity))
                    : null;
            case EnumResourceType.ENERGY:
                return DEnergy.GetDataById(ResourceId) is { } energy
                    ? new(energy.Name, energy.Description, energy.Image, FrameOf(energy.Rarity))
                    : null;
            case EnumResourceType.BACKPACK:
                // Backpack items take a fixed frame path instead of one looked up by rarity.
                return DBackpackStat.GetDataById(ResourceId, 1) is { } weapon
                    ? new(weapon.WeaponName, weapon.WeaponDesc, weapon.IconImagePath, BackpackFramePath)
                    : null;
            default:
                Log.Error($"Trying to get {wanted} of unknown ResourceType {ResourceType}");
                return null;
        }
    }

    /// <summary>
    /// Null when the rarity has no asset row, which GetIconBackgroundPath turns into an empty
    /// string.
    /// </summary>
    private static string? FrameOf(Rarity rarity) => DRarityAsset.GetDataByRarity(rarity)?.RarityFramePath;

    private readonly record struct Display(string Name, string Description, string Icon, string? Frame);
}
