namespace Velmora.Engine.Rendering;

public static class Quality
{
    public static IReadOnlyList<string> LevelNames { get; } = [.. CreatePipelines().Select(pipeline => pipeline.Name)];

    public static int Level
    {
        get => RenderWorld.Current.QualityLevel;
        set
        {
            RenderWorld.Current.QualityLevel = int.Clamp(value, 0, Pipelines.Length - 1);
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

    /// <summary>
    /// Whether a shade in front dims all of the scene, as behind a popup. Seen only through it, the scene is drawn at
    /// <see cref="DimmedRenderScale"/> of its render scale and without shadows: a quarter of its pixels, and a softness
    /// that the shade hides.
    /// </summary>
    public static bool IsSceneDimmed
    {
        get => RenderWorld.Current.IsSceneDimmed;
        set => RenderWorld.Current.IsSceneDimmed = value;
    }

    public const float DimmedRenderScale = 0.5f;

    /// <summary>The resolution that the scene is drawn at now, as a share of the window's.</summary>
    public static float SceneRenderScale => ActivePipeline.RenderScale * (IsSceneDimmed ? DimmedRenderScale : 1);

    private static RenderPipeline[] Pipelines => Runtime.Current.Service<Levels>().Pipelines;

    public static RenderPipeline PipelineAt(int level) => Pipelines[level];

    private static RenderPipeline[] CreatePipelines() =>
        [
            new("Low", RenderScale: 0.8f, ShadowMapSize: 0, Antialiasing: false, SmallestDetail: 4),
            new("Normal", RenderScale: 1, ShadowMapSize: 768, Antialiasing: false, SmallestDetail: 3),
            new("High", RenderScale: 1, ShadowMapSize: 1280, Antialiasing: true, SmallestDetail: 2),
        ];

    private sealed class Levels : EngineService
    {
        public RenderPipeline[] Pipelines { get; } = CreatePipelines();
    }
}
