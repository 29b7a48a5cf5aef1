using Velmora.Engine.Assets;

namespace Velmora.Content.Tables;

public static class TablesContent
{
    /// <summary>
    /// Parses all the data at once, so that a bad file stops the start and not some later screen, and gives the line
    /// breaker the words of the texts.
    /// </summary>
    public static void Register(AssetCatalog catalog)
    {
        foreach (var (address, asset) in GameData.Shipped.Assets)
            catalog.Asset(address, () => asset);
        catalog.Words.Add(ChineseWords.MissingFromDictionary);
    }
}
