using System.Globalization;
using System.Text;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Text;

/// <summary>A character or inline picture of a text, with the styling that its tags give it.</summary>
/// <param name="Scale">Its size relative to the label's font size.</param>
/// <param name="Color">The colour of its tag, or null for the label's own.</param>
public readonly record struct TextSymbol(
    int CodePoint,
    Glyph Glyph,
    Sprite? Sprite,
    float Scale,
    Color? Color,
    FontStyles Style
)
{
    /// <summary>The height of an inline picture, in ems.</summary>
    public const float SpriteSize = 1.2f;

    /// <summary>The room around an inline picture, in ems, half on each side: a coin set against a price keeps clear of its digits.</summary>
    public const float SpriteSpacing = 0.3f;

    /// <summary>What the font's kerning adds to the glyph's advance before the next symbol, in ems of its own size.</summary>
    public float Kerning { get; init; }

    /// <summary>Where the font places the glyph from the pen, in ems of its own size, y up.</summary>
    public Vector2 Offset { get; init; }

    public bool IsSpace => CodePoint is ' ' or '\t' or '\n' or '\u3000';

    /// <summary>Whether a line of only this would look bare: spaces and punctuation lean on the characters beside them.</summary>
    public static bool CountsAsCharacter(Rune rune) =>
        !Rune.IsWhiteSpace(rune) && !Rune.IsPunctuation(rune) && !Rune.IsControl(rune);

    /// <summary>How far the pen moves on, kerned against the next symbol, in ems of the label's font size.</summary>
    public float Advance => UnkernedAdvance + Scale * Kerning;

    /// <summary>How far the pen moves on when no symbol follows on the line, in ems of the label's font size.</summary>
    public float UnkernedAdvance =>
        Scale * (Sprite is { } sprite ? SpriteSize * sprite.Size.X / sprite.Size.Y + SpriteSpacing : Glyph.Advance);
}

/// <summary>Turns tagged text into symbols. What is not a known tag is shown as it stands.</summary>
internal sealed class RichText
{
    private const int InlinePicture = 0xFFFC;

    // Lighter than their namesakes, so that they read on dark panels.
    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> s_namedColors =
        new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
        {
            ["white"] = Color.Hex("#FFFFFF"),
            ["black"] = Color.Hex("#000000"),
            ["grey"] = Color.Hex("#9AA5C9"),
            ["red"] = Color.Hex("#FF5A5F"),
            ["orange"] = Color.Hex("#FF9A2E"),
            ["yellow"] = Color.Hex("#FFE04A"),
            ["green"] = Color.Hex("#6BE86B"),
            ["blue"] = Color.Hex("#5AB4FF"),
            ["purple"] = Color.Hex("#C47BFF"),
        }.GetAlternateLookup<ReadOnlySpan<char>>();

    private readonly Stack<Color> _colors = [];
    private readonly Stack<float> _scales = [];
    private Font _font = Fonts.Default;
    private float _fontSize;
    private FontStyles _style;

    public List<TextSymbol> Symbols { get; } = [];

    public void Parse(ReadOnlySpan<char> text, Font font, float fontSize, FontStyles style)
    {
        (_font, _fontSize, _style) = (font, fontSize, style);
        Symbols.Clear();
        _colors.Clear();
        _scales.Clear();
        while (!text.IsEmpty)
        {
            if (text[0] == '<' && text.IndexOf('>') is > 1 and var end && ApplyTag(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (rune.Value != '\r')
                Add(((_style & FontStyles.UpperCase) != 0 ? Rune.ToUpperInvariant(rune) : rune).Value);
        }
        TextShaping.Shape(Symbols);
    }

    private void Add(int codePoint, Sprite? sprite = null)
    {
        var isBlank = sprite is not null || codePoint is '\n' or '\t' or '\u00A0';
        var glyph = Fonts.Resolve(_font, isBlank ? ' ' : codePoint);
        var scale = _scales.TryPeek(out var tagged) ? tagged : 1;
        Symbols.Add(new(codePoint, glyph, sprite, scale, _colors.TryPeek(out var color) ? color : null, _style));
    }

    private bool ApplyTag(ReadOnlySpan<char> tag)
    {
        var equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim('"');
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "br":
                Add('\n');
                return true;
            case "b" or "/b":
                return SetStyle(FontStyles.Bold, tag[0] != '/');
            case "i" or "/i":
                return SetStyle(FontStyles.Italic, tag[0] != '/');
            case "color" when TryParseColor(value, out var color):
                _colors.Push(color);
                return true;
            case "/color":
                _colors.TryPop(out _);
                return true;
            case "size" when TryParseScale(value, out var scale):
                _scales.Push(scale);
                return true;
            case "/size":
                _scales.TryPop(out _);
                return true;
            case "sprite"
            or "sprite index" when uint.TryParse(value, out var index) && index < _font.InlineSprites.Count:
                Add(InlinePicture, _font.InlineSprites[(int)index]);
                return true;
            default:
                return false;
        }
    }

    private bool SetStyle(FontStyles style, bool on)
    {
        _style = on ? _style | style : _style & ~style;
        return true;
    }

    /// <summary>Reads "40", "40px", "+8" or "150%".</summary>
    private bool TryParseScale(ReadOnlySpan<char> value, out float scale)
    {
        if (!float.TryParse(value.TrimEnd("px%"), CultureInfo.InvariantCulture, out scale))
            return false;
        scale =
            value[^1] == '%' ? scale / 100
            : value[0] is '+' or '-' ? 1 + scale / _fontSize
            : scale / _fontSize;
        return float.IsFinite(scale) && scale > 0;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color) =>
        s_namedColors.TryGetValue(value, out color) || Color.TryParseHex(value, out color);
}
