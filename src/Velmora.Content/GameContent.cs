using System.Runtime.CompilerServices;
using Velmora.Content.Battle;
using Velmora.Content.Effects;
using Velmora.Content.Framework;
using Velmora.Content.Home;
using Velmora.Content.Home.Garage;
using Velmora.Content.Icons;
using Velmora.Content.Maps;
using Velmora.Content.Rewards;
using Velmora.Content.Shared;
using Velmora.Content.Shots;
using Velmora.Content.Sounds;
using Velmora.Content.Startup;
using Velmora.Content.Tables;
using Velmora.Content.Tutorials;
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

    /// <summary>Reads the files that the catalogue leaves until they are needed, so that a bad one stops the start.</summary>
    public static void CheckFiles()
    {
        SvgFiles.Check(AssetFolder);
        RuntimeHelpers.RunClassConstructor(typeof(TutorialsContent).TypeHandle);
    }

    /// <summary>Starts the game in the current runtime: loads the boot scene, which goes on to the title.</summary>
    public static void Boot() => SceneLoader.LoadAsync(StartupContent.BootScene).Forget();

    private static void Register(AssetCatalog catalog)
    {
        FrameworkContent.Register(catalog);
        TablesContent.Register(catalog);
        VehiclesContent.Register(catalog);
        EffectsContent.Register(catalog);
        Scenery.Register(catalog);
        ShotsContent.Register(catalog);
        SoundsContent.Register(catalog);
        IconsContent.Register(catalog);
        SharedContent.Register(catalog);
        StartupContent.Register(catalog);
        BattleContent.Register(catalog);
        HomeContent.Register(catalog);
        GarageContent.Register(catalog);
        RewardsContent.Register(catalog);
        TutorialsContent.Register(catalog);
    }
}
