using Velmora.Content.Tables;
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Icons;

/// <summary>Every SVG under assets/icons is a sprite, at its path: "icons/items/gold.svg".</summary>
public static class IconsContent
{
    private static readonly Dictionary<string, Lazy<Sprite>> s_icons = Directory
        .EnumerateFiles(Path.Combine(GameContent.AssetFolder, "icons"), "*.svg", SearchOption.AllDirectories)
        .ToDictionary(AddressOf, file => new Lazy<Sprite>(() => Sprite.FromSvg(file)));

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

    private static string AddressOf(string file) =>
        Path.GetRelativePath(GameContent.AssetFolder, file).Replace('\\', '/');
}

/// <summary>A second address for an icon.</summary>
public sealed record IconAlias
{
    public string Address { get; init; } = "";
    public string Icon { get; init; } = "";
}
