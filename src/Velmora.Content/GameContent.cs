using Velmora.Content.Effects;
using Velmora.Content.Framework;
using Velmora.Content.Icons;
using Velmora.Content.Shots;
using Velmora.Content.Sounds;
using Velmora.Content.Tables;
using Velmora.Content.Vehicles;
using Velmora.Engine.Assets;

namespace Velmora.Content;

/// <summary>Everything the game ships, by address.</summary>
public static class GameContent
{
    /// <summary>The folder of tables, texts and icons beside the executable.</summary>
    public static string AssetFolder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static AssetCatalog CreateCatalog()
    {
        var catalog = new AssetCatalog();
        Register(catalog);
        return catalog;
    }

    private static void Register(AssetCatalog catalog)
    {
        FrameworkContent.Register(catalog);
        TablesContent.Register(catalog);
        VehiclesContent.Register(catalog);
        EffectsContent.Register(catalog);
        ShotsContent.Register(catalog);
        SoundsContent.Register(catalog);
        IconsContent.Register(catalog);
    }
}
