namespace Velmora.Engine.Rendering;

/// <summary>What a picture may cost. A change shows in the next frame.</summary>
/// <param name="SmallestDetail">Parts of a model that cover fewer pixels than this across are left out.</param>
public sealed record RenderPipeline(
    string Name,
    float RenderScale,
    int ShadowMapSize,
    bool Antialiasing,
    float SmallestDetail
)
{
    /// <summary>Resolution of the 3D scene as a share of the window's. The UI is always sharp.</summary>
    public float RenderScale { get; set; } = RenderScale;

    /// <summary>Texels along a side of the sun's shadow map; 0 for no shadows.</summary>
    public int ShadowMapSize { get; set; } = ShadowMapSize;

    public bool HasShadows { get; set; } = ShadowMapSize > 0;
    public bool SoftShadows { get; set; } = true;

    /// <summary>Metres from the camera beyond which no scene gets shadows, whatever its own lighting asks for.</summary>
    public float ShadowDistance { get; set; } = 200;

    // Kept for whoever sets them, and without effect: the renderer has one light and one shadow cascade.
    public bool AdditionalLightShadows { get; set; }
    public int AdditionalLightShadowMapSize { get; set; } = 512;
    public float Cascade2Split { get; set; } = 0.25f;
    public Vector3 Cascade4Split { get; set; } = new(0.1f, 0.25f, 0.5f);
}
