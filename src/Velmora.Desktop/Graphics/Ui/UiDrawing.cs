namespace Velmora.Desktop.Graphics.Ui;

/// <summary>How a frame's screen canvases were brought to the window.</summary>
public enum UiDrawing
{
    /// <summary>Drawn onto it, with no picture held.</summary>
    Direct,

    /// <summary>Drawn whole into the held picture, which was read back for what it occludes.</summary>
    Full,

    /// <summary>Drawn into the held picture only where a graphic changed.</summary>
    Changes,

    /// <summary>Not drawn: the held picture stood as it was.</summary>
    Kept,
}
