/*
 * Holds a colour as four floats and converts it to and from hex text, bytes and vectors. Blending
 * and arithmetic go through Vector4, so alpha is treated like the other parts, and sums and
 * products may leave 0 to 1. Clamping waits until ToByte, which both packed and hex output use.
 */
using System.Globalization;

namespace Velmora.Engine.Maths;

/// <summary>An sRGB colour with straight alpha; each part runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Cyan => new(0, 1, 1);
    public static Color Clear => default;

    /// <summary>Reads "#RGB", "#RRGGBB" or either with an alpha part; the "#" may be left out.</summary>
    public static Color Hex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    /// <inheritdoc cref="Hex"/>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        var digits = text.StartsWith('#') ? text[1..] : text;
        // Eight hex digits at most always fit a uint. The specifier admits no sign or spaces, so
        // bad text ends here with color left at default.
        if (
            digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)
        )
            return false;

        var bits = digits.Length < 6 ? 4 : 8;
        var full = (1u << bits) - 1;
        // Without alpha, an opaque one is appended, so that Part finds red at place 3 either way:
        // "F80" becomes 0xF80F, giving 1, 8/15, 0 and 1.
        if (digits.Length is 3 or 6)
            value = value << bits | full;
        color = new(Part(3), Part(2), Part(1), Part(0));
        return true;

        float Part(int place) => (value >> place * bits & full) / (float)full;
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => From(new Vector4(r, g, b, a) / 255);

    public static Color From(Vector4 parts) => new(parts.X, parts.Y, parts.Z, parts.W);

    public static Color Lerp(Color from, Color to, float t) =>
        From(Vector4.Lerp(from.ToVector4(), to.ToVector4(), Scalar.Clamp01(t)));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>That share of the way to white.</summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    /// <summary>That share of the way to black.</summary>
    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public Vector4 ToVector4() => new(R, G, B, A);

    public Vector3 ToVector3() => new(R, G, B);

    /// <summary>Four bytes, red in the lowest.</summary>
    public uint ToRgba32() => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    /// <summary>"RRGGBB", or "RRGGBBAA".</summary>
    public string ToHex(bool withAlpha = false) =>
        $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{(withAlpha ? $"{ToByte(A):X2}" : "")}";

    public static Color operator *(Color a, Color b) => From(a.ToVector4() * b.ToVector4());

    /// <summary>
    /// Scales alpha along with the rest; use Darker to keep it.
    /// </summary>
    public static Color operator *(Color color, float factor) => From(color.ToVector4() * factor);

    public static Color operator +(Color a, Color b) => From(a.ToVector4() + b.ToVector4());

    /// <summary>
    /// Adding a half rounds to nearest, as the cast truncates: 0.5 gives 128. The clamp keeps each
    /// part within its own eight bits in ToRgba32.
    /// </summary>
    private static uint ToByte(float part) => (uint)(Scalar.Clamp01(part) * 255 + 0.5f);
}
