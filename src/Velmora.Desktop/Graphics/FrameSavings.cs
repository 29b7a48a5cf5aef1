using Silk.NET.OpenGL;
using Velmora.Desktop.Graphics.Ui;
using Velmora.Desktop.Host;

namespace Velmora.Desktop.Graphics;

/// <summary>
/// Every saving that a frame is drawn with, and all that only the savings use, made once from the render path: where a
/// saving is left out, nothing of it is made, and frames are drawn as a graphics card draws them.
/// </summary>
public sealed class FrameSavings(RenderPath path)
{
    /// <summary>Those kept: the path's, with each whose prerequisite is left out left out too.</summary>
    public Savings Kept { get; } = path.Savings;

    /// <inheritdoc cref="Savings.Pipelining"/>
    public bool PipelinesFrames => Keeps(Savings.Pipelining);

    /// <inheritdoc cref="Savings.EarlyFlushes"/>
    public bool FlushesEarly => Keeps(Savings.EarlyFlushes);

    public bool Keeps(Savings savings) => (Kept & savings) == savings;

    /// <summary>The retained UI, with its occlusion mask where that is kept; none where the canvases are drawn directly.</summary>
    internal UiRetainedTarget? RetainedUi(GL gl, IUiDrawer drawer) =>
        Keeps(Savings.RetainedUi) ? new UiRetainedTarget(gl, drawer, Keeps(Savings.Occlusion)) : null;

    /// <summary>The slow layers' own render target, drawn but in their hidden rows where those are kept.</summary>
    internal UiBackdrop? SlowLayers(GL gl, UiAtlas atlas) =>
        Keeps(Savings.SlowLayers) ? new UiBackdrop(gl, atlas, leavesOutHiddenRows: Keeps(Savings.HiddenRows)) : null;

    /// <summary>Confines the rasteriser's threads at rest; only a software rasteriser has threads of its own.</summary>
    internal RasteriserConfinement? Confinement() =>
        Keeps(Savings.Confinement) ? RasteriserConfinement.ForThisProcess() : null;

    /// <summary>The settings that the driver's and the rasteriser's threads are given.</summary>
    internal IEnumerable<(string Name, string Value)> ThreadSettings => SoftwareSettings.For(Kept);
}
