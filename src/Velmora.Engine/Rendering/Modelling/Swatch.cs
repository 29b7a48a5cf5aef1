namespace Velmora.Engine.Rendering.Modelling;

/// <summary>A colour with its finish. A colour, or its hex code, converts to a matte swatch.</summary>
public readonly record struct Swatch(Color Color, Finish Finish = default)
{
    public static implicit operator Swatch(Color color) => new(color);

    public static implicit operator Swatch(string hex) => new(Color.Hex(hex));

    /// <summary>Lamps, embers and screens: as bright in shadow as in the sun.</summary>
    public static Swatch Glow(Swatch color) => color with { Finish = new Finish(Glow: 1) };

    /// <summary>Glass, chrome and ice.</summary>
    public static Swatch Gloss(Swatch color, float gloss = 1) =>
        color with
        {
            Finish = color.Finish with { Gloss = gloss },
        };

    /// <summary>Bodywork that takes its colour from <see cref="Material.PaintColor"/>, at a brightness.</summary>
    public static Swatch Paintwork(float brightness = 1) =>
        new(new Color(brightness, brightness, brightness, 1), new Finish(Gloss: 0.25f, Paintwork: 1));

    /// <summary>Darker below 1, lighter above.</summary>
    public Swatch Shade(float brightness) =>
        this with
        {
            Color = new Color(Color.R * brightness, Color.G * brightness, Color.B * brightness, Color.A),
        };
}
