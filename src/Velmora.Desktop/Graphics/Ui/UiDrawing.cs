namespace Velmora.Desktop.Graphics.Ui;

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
