using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

/// <summary>The parts of a popup or a page that a screen's logic may want to be wired to.</summary>
public sealed class ScreenFrame : UiComponent
{
    public required Label Title { get; init; }

    /// <summary>Takes the taps that miss the content, and does nothing until it is given a listener.</summary>
    public required Button Backdrop { get; init; }

    /// <summary>The column of content: a popup's card, or all of a page below its header.</summary>
    public required UiRect Body { get; init; }

    /// <summary>A popup's ribbon, or the row across the top of a page.</summary>
    public required UiRect Header { get; init; }
}
