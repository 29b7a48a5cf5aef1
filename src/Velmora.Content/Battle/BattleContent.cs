/*
 * Registers the battle scene's builder, a map builder for each world, and the content of the HUD
 * and the panels.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame;
using Velmora.Content.Battle.Hud;
using Velmora.Content.Battle.Panels;
using Velmora.Content.Maps;
using Velmora.Engine.Assets;

namespace Velmora.Content.Battle;

/// <summary>The battle scene and the maps that it loads.</summary>
internal static class BattleContent
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.Scene(nameof(ScGame), BattleScene.Build);
        // Worlds count from 1, and each builder captures its own number: world 2 is
        // `maps/world_2.prefab`.
        foreach (var world in Enumerable.Range(1, Scenery.WorldCount))
            catalog.Template($"maps/world_{world}.prefab", () => BattleMap.Build(world));

        HudContent.Register(catalog);
        BattlePanelsContent.Register(catalog);
    }
}
