namespace Velmora.Engine.Ui;

/// <summary>
/// Marks the back of a screen whose layers drift slowly, under what moves fast: a sky, far hills, clouds. When its
/// first graphic covers the whole screen, a renderer may draw it into a picture of its own only so many times a second
/// and show that picture in the frames between, which costs much less than drawing the layers again.
/// </summary>
public sealed class SlowLayers : UiComponent
{
    /// <summary>
    /// Times a second that the layers are drawn anew: enough that none of them moves by more than about a pixel from
    /// one drawing to the next, which the eye does not tell from smooth motion.
    /// </summary>
    public int FramesPerSecond { get; set; } = 20;
}
