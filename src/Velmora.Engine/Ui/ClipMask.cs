using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

/// <summary>Hides whatever part of its descendants lies outside its rectangle, from the eye and from taps.</summary>
public sealed class ClipMask : UiComponent
{
    /// <summary>Negative values let shadows and badges reach beyond the rectangle.</summary>
    public Insets Padding { get; set; }
}
