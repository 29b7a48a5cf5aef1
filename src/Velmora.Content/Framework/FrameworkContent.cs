/*
 * Registers the mixer as an asset, and the iris mask and plain fade as templates, passing a
 * builder method for each under the address its constant gives.
 */
using Velmora.Engine.Assets;
using ZunRuntime.Application.Manager.Fade;
using ZunRuntime.Application.Manager.Panel;

namespace Velmora.Content.Framework;

/// <summary>The assets that the application framework itself loads.</summary>
public static class FrameworkContent
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.Asset(MainMixer.Address, MainMixer.Build);
        catalog.Template(UISceneTransitionMask.Address, ScreenFades.BuildIris);
        catalog.Template(FadeManager.TemplateAddress, ScreenFades.BuildPlainFade);
    }
}
