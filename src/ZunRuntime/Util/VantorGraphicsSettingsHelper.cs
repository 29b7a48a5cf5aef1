/*
 * Exposes shadow and render scale settings as static properties that read and write the active
 * pipeline directly. No copy is kept here, so a getter shows changes made elsewhere, and a setter
 * changes the pipeline for all that use it.
 */
using Velmora.Engine.Rendering;

namespace ZunRuntime.Util;

/// <summary>The active render pipeline's settings, for an options screen. Values pass through unchecked.</summary>
public static class VantorGraphicsSettingsHelper
{
    /// <summary>
    /// Backed by HasShadows, whose name mentions no particular light; the additional lights have a
    /// switch of their own below.
    /// </summary>
    public static bool MainLightCastShadows
    {
        get => Pipeline.HasShadows;
        set => Pipeline.HasShadows = value;
    }

    public static bool AdditionalLightCastShadows
    {
        get => Pipeline.AdditionalLightShadows;
        set => Pipeline.AdditionalLightShadows = value;
    }

    /// <summary>Texels along a side.</summary>
    public static int MainLightShadowResolution
    {
        get => Pipeline.ShadowMapSize;
        set => Pipeline.ShadowMapSize = value;
    }

    public static int AdditionalLightShadowResolution
    {
        get => Pipeline.AdditionalLightShadowMapSize;
        set => Pipeline.AdditionalLightShadowMapSize = value;
    }

    public static float Cascade2Split
    {
        get => Pipeline.Cascade2Split;
        set => Pipeline.Cascade2Split = value;
    }

    /// <summary>
    /// Four cascades have three borders between them, hence a vector where two cascades need one
    /// number.
    /// </summary>
    public static Vector3 Cascade4Split
    {
        get => Pipeline.Cascade4Split;
        set => Pipeline.Cascade4Split = value;
    }

    public static bool SoftShadowsEnabled
    {
        get => Pipeline.SoftShadows;
        set => Pipeline.SoftShadows = value;
    }

    public static float ShadowDistance
    {
        get => Pipeline.ShadowDistance;
        set => Pipeline.ShadowDistance = value;
    }

    public static float RenderScale
    {
        get => Pipeline.RenderScale;
        set => Pipeline.RenderScale = value;
    }

    /// <summary>
    /// Looked up on every access, so after a switch of pipeline the properties address the new one.
    /// Values set earlier are not carried over.
    /// </summary>
    private static RenderPipeline Pipeline => Quality.ActivePipeline;
}
