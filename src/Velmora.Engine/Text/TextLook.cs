namespace Velmora.Engine.Text;

[Flags]
public enum FontStyles
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    UpperCase = 4,
}

/// <summary>An outline and a drop shadow behind a text. Lengths are in ems, so they follow the font size.</summary>
public sealed record TextEffect(Color Color, float OutlineWidth, float ShadowDrop = 0);

/// <summary>Colours that multiply each character from its top to its bottom.</summary>
public sealed record TextGradient(Color Top, Color Bottom);
