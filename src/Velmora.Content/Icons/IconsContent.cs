using Velmora.Content.Tables;
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Icons;

/// <summary>Every SVG under assets/icons is a sprite, at its path: "icons/items/gold.svg".</summary>
public static class IconsContent
{
    private static readonly Dictionary<string, Lazy<Sprite>> s_icons = SvgFiles
        .In(GameContent.AssetFolder)
        .ToDictionary(
            name => name,
            name => new Lazy<Sprite>(() => Sprite.FromSvg(Path.Combine(GameContent.AssetFolder, name)))
        );

    public static IReadOnlyList<IconAlias> Aliases { get; } =
        new DataFolder(GameContent.AssetFolder).ReadRows<IconAlias>("icons/aliases");

    public static void Register(AssetCatalog catalog)
    {
        foreach (var (address, icon) in s_icons)
            catalog.Asset(address, () => icon.Value);
        foreach (var alias in Aliases)
        {
            if (s_icons.TryGetValue(alias.Icon, out var icon))
                catalog.Asset(alias.Address, () => icon.Value);
        }
    }

    /// <summary>An icon by its group and name, as "items/gold". An unknown one is logged and shows a question mark.</summary>
    public static Sprite Get(string name)
    {
        if (s_icons.TryGetValue($"icons/{name}.svg", out var icon))
            return icon.Value;
        Log.Error($"There is no icon \"{name}\".");
        return s_icons["icons/ui/unknown.svg"].Value;
    }
}

/// <summary>A second address for an icon.</summary>
public sealed record IconAlias
{
    public string Address { get; init; } = "";
    public string Icon { get; init; } = "";
}
