using Velmora.Engine.Assets;

namespace Velmora.Content.Framework;

/// <summary>The assets that the application framework itself loads.</summary>
public static class FrameworkContent
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.Asset(MainMixer.Address, MainMixer.Build);
    }
}
