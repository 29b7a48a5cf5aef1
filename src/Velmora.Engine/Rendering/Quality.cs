namespace Velmora.Engine.Rendering;

/// <summary>What a picture may cost.</summary>
/// <param name="RenderScale">Resolution of the 3D scene as a share of the window's. The UI is always sharp.</param>
/// <param name="ShadowMapSize">Texels along a side of the sun's shadow map; 0 for no shadows.</param>
/// <param name="SmallestDetail">Parts of a model that cover fewer pixels than this across are left out.</param>
public sealed record RenderPipeline(
    string Name,
    float RenderScale,
    int ShadowMapSize,
    bool Antialiasing,
    float SmallestDetail
);

public static class Quality
{
    private static readonly RenderPipeline[] s_pipelines =
    [
        new("Low", RenderScale: 0.8f, ShadowMapSize: 0, Antialiasing: false, SmallestDetail: 4),
        new("Normal", RenderScale: 1, ShadowMapSize: 768, Antialiasing: false, SmallestDetail: 3),
        new("High", RenderScale: 1, ShadowMapSize: 1280, Antialiasing: true, SmallestDetail: 2),
    ];

    public static IReadOnlyList<string> LevelNames { get; } = [.. s_pipelines.Select(pipeline => pipeline.Name)];

    public static int Level
    {
        get => RenderWorld.Current.QualityLevel;
        set
        {
            RenderWorld.Current.QualityLevel = int.Clamp(value, 0, s_pipelines.Length - 1);
            Pipeline = null;
        }
    }

    /// <summary>Overrides the pipeline of the current level, until the level is next changed.</summary>
    public static RenderPipeline? Pipeline
    {
        get => RenderWorld.Current.PipelineOverride;
        set => RenderWorld.Current.PipelineOverride = value;
    }

    public static RenderPipeline ActivePipeline => Pipeline ?? PipelineAt(Level);

    public static RenderPipeline PipelineAt(int level) => s_pipelines[level];
}
