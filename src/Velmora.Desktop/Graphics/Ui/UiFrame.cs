using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics.Ui;

/// <summary>
/// One frame's screen canvases, gathered. The renderer takes it on in turn: <see cref="UiRenderer.Plan"/>, before the
/// scene under it is drawn; <see cref="UiRenderer.Update"/>; and <see cref="UiRenderer.DrawScreen"/>. It holds until
/// the next frame is gathered.
/// </summary>
/// <param name="HidesScene">Whether the canvases cover the screen, so that the scene need not be drawn.</param>
internal readonly record struct UiFrame(Viewport Output, bool HidesScene);

/// <summary>A frame whose retained UI has settled how it is to be brought up to date.</summary>
/// <param name="Occlusion">Where the canvases will hide the scene; null where that is not known beforehand.</param>
internal readonly record struct PlannedUiFrame(Viewport Output, UiDrawing Drawing, UiOcclusion? Occlusion);

/// <summary>A frame whose retained UI is up to date, ready to be drawn over the scene.</summary>
/// <param name="CompositesRetained">Whether the retained UI is composited, rather than the canvases drawn directly.</param>
internal readonly record struct UpdatedUiFrame(Viewport Output, UiDrawing Drawing, bool CompositesRetained);

/// <summary>How a frame's screen canvases reached the output, and how many of its pixels came from each render target.</summary>
/// <param name="RetainedPixels">Composited from the retained UI.</param>
/// <param name="SlowLayerPixels">Composited from the slow layers' own target.</param>
/// <param name="RedrewSlowLayers">Whether that target was drawn anew for the frame, rather than kept from an earlier one.</param>
public readonly record struct UiComposition(
    UiDrawing Drawing,
    long RetainedPixels,
    long SlowLayerPixels,
    bool RedrewSlowLayers
);

/// <summary>How a frame's screen canvases were brought to the window.</summary>
public enum UiDrawing
{
    /// <summary>Drawn onto it, with no target held.</summary>
    Direct,

    /// <summary>Drawn whole into the retained UI, which was read back for what it occludes.</summary>
    Full,

    /// <summary>Drawn into the retained UI only where a graphic changed.</summary>
    Changes,

    /// <summary>Not drawn: the retained UI stood as it was.</summary>
    Kept,
}
