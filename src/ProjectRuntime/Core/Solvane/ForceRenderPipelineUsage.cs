using ProjectRuntime.Managers;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Holds one render pipeline in force while it is enabled, whatever the quality setting.</summary>
public sealed class ForceRenderPipelineUsage : Component
{
    public RenderPipeline? RendererToUse { get; set; }

    protected override void OnCreate() => SettingsManager.Instance.ResetAllRenderPipelines();

    protected override void OnUpdate()
    {
        if (RendererToUse is not null)
            Quality.Pipeline = RendererToUse;
    }

    protected override void OnDisable() => SettingsManager.Instance.ResetAllRenderPipelines();

    protected override void OnDestroy() => SettingsManager.Instance.ResetAllRenderPipelines();
}
