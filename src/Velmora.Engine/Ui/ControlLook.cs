using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

public enum ControlState
{
    Normal,

    Pressed,

    Disabled,
}

/// <summary>How a control shows its state.</summary>
public enum ControlTransition
{
    None,

    /// <summary>Tints the target graphic, and greys it while the control is not interactable.</summary>
    ColorTint,
    SpriteSwap,

    /// <summary>Plays the state of that name on the object's animator.</summary>
    Animation,
}

public sealed record ControlColors
{
    public Color Normal { get; init; } = Color.White;

    public Color Pressed { get; init; } = new(0.86f, 0.86f, 0.86f, 1);

    public Color Disabled { get; init; } = new(0.85f, 0.85f, 0.85f, 1);

    /// <summary>Real seconds from one colour to the next.</summary>
    public float FadeDuration { get; init; } = 0.1f;
}

public sealed record ControlSprites(Sprite? Pressed = null, Sprite? Disabled = null);
