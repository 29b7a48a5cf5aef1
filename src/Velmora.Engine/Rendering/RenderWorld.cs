/*
 * Keeps the registry of enabled renderers, cameras and lightings, along with the quality settings
 * that Quality reads and writes through Current. Collect passes the renderers to a DrawList for
 * one camera. In the Cameras phase, hooks run the directors and tell watched renderers when they
 * enter or leave the main camera's view.
 */
namespace Velmora.Engine.Rendering;

/// <summary>Everything that is enabled and takes part in a picture. The host reads it to draw a frame.</summary>
public sealed class RenderWorld : EngineService
{
    private readonly List<Renderer> _renderers = [];
    /// <summary>
    /// Scratch list for ReportVisibility, kept between frames to save allocating one, and empty
    /// outside that method.
    /// </summary>
    private readonly List<Renderer> _changedVisibility = [];

    public RenderWorld()
    {
        Hook(FramePhase.Cameras, () => Directors.ForEach(static director => director.Direct()));
        Hook(FramePhase.Cameras, ReportVisibility);
    }

    public static RenderWorld Current => Runtime.Current.Service<RenderWorld>();

    /// <summary>The atmosphere of the lighting that was enabled last.</summary>
    public Atmosphere? Atmosphere => Lightings.Count > 0 ? Lightings[^1].Atmosphere : null;

    internal List<Camera> Cameras { get; } = [];
    internal List<CameraDirector> Directors { get; } = [];
    internal List<VirtualCamera> VirtualCameras { get; } = [];
    internal List<SceneLighting> Lightings { get; } = [];
    /// <summary>
    /// Starts at the highest level: with three names, index 2, "High".
    /// </summary>
    internal int QualityLevel { get; set; } = Quality.LevelNames.Count - 1;
    internal RenderPipeline? PipelineOverride { get; set; }
    internal bool IsSceneDimmed { get; set; }

    /// <summary>
    /// The first camera in the list with the main tag, or null if none has it.
    /// </summary>
    internal Camera? MainCamera
    {
        get
        {
            foreach (var camera in Cameras)
            {
                if (camera.Object.Tag == Camera.MainTag)
                    return camera;
            }
            return null;
        }
    }

    /// <summary>Refills the list with what a camera sees.</summary>
    public void Collect(Camera camera, DrawList list)
    {
        list.Begin(camera);
        foreach (var renderer in _renderers)
            renderer.Draw(list);
        list.End();
    }

    internal void Add(Renderer renderer)
    {
        // The slot is the renderer's index in the list, which lets Remove find it without a
        // search.
        renderer.Slot = _renderers.Count;
        _renderers.Add(renderer);
    }

    /// <summary>
    /// Fills the gap with the last renderer instead of shifting the rest, so order is not kept:
    /// removing slot 1 of 4 moves slot 3 to 1. The renderer must be in the list, as its slot is not
    /// checked.
    /// </summary>
    internal void Remove(Renderer renderer)
    {
        var last = _renderers[^1];
        _renderers[renderer.Slot] = last;
        last.Slot = renderer.Slot;
        _renderers.RemoveAt(_renderers.Count - 1);
    }

    private void ReportVisibility()
    {
        // Without a main camera nothing is compared, so no change is reported.
        if (MainCamera is not { } camera)
            return;

        var frustum = new Frustum(camera.ViewProjection);
        foreach (var renderer in _renderers)
        {
            if (renderer.IsWatched && frustum.Touches(renderer.Bounds) != renderer.WasVisible)
                _changedVisibility.Add(renderer);
        }

        // Listeners may enable and disable renderers, so they are told after the walk.
        foreach (var renderer in _changedVisibility)
            renderer.ReportVisibility(renderer.IsVisible);
        _changedVisibility.Clear();
    }
}
