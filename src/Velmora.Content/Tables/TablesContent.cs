using Velmora.Engine.Assets;

namespace Velmora.Content.Tables;

public static class TablesContent
{
    /// <summary>Parses all the data at once, so that a bad file stops the start and not some later screen.</summary>
    public static void Register(AssetCatalog catalog)
    {
        foreach (var (address, asset) in GameData.Shipped.Assets)
            catalog.Asset(address, () => asset);
    }
}
