using Velmora.Engine.Assets;

namespace Velmora.Content.Shots;

/// <summary>Everything that flies in a battle: both sides' shots, and the pickups.</summary>
internal static class ShotsContent
{
    public static void Register(AssetCatalog catalog)
    {
        PlayerShots.Register(catalog);
        EnemyShots.Register(catalog);
        Pickups.Register(catalog);
    }
}
