using System.Buffers;
using System.Text;

namespace Velmora.Engine.Text;

/// <summary>
/// Sets each run of a text as its face asks, so that its kerning is applied: a run is the symbols of one face, size
/// and style, between inline pictures and line breaks. What is measured and broken into lines is then what is drawn.
/// </summary>
internal static class TextShaping
{
    /// <summary>Runs up to this many UTF-16 units are gathered on the stack.</summary>
    private const int ShortRun = 256;

    public static void Shape(List<TextSymbol> symbols)
    {
        for (var start = 0; start < symbols.Count; )
        {
            var end = RunEnd(symbols, start);
            if (IsShaped(symbols[start]))
                ShapeRun(symbols, start, end);
            start = end;
        }
    }

    private static bool IsShaped(in TextSymbol symbol) =>
        symbol.Sprite is null && symbol.CodePoint != '\n' && symbol.Glyph.Face is not null;

    private static int RunEnd(List<TextSymbol> symbols, int start)
    {
        var first = symbols[start];
        var end = start + 1;
        if (!IsShaped(first))
            return end;
        while (end < symbols.Count && IsShaped(symbols[end]) && SharesRun(first, symbols[end]))
            end++;
        return end;
    }

    private static bool SharesRun(in TextSymbol first, in TextSymbol other) =>
        other.Glyph.Face == first.Glyph.Face && other.Scale == first.Scale && other.Style == first.Style;

    private static void ShapeRun(List<TextSymbol> symbols, int start, int end)
    {
        var length = 0;
        for (var i = start; i < end; i++)
            length += new Rune(CharacterShown(symbols[i])).Utf16SequenceLength;

        char[]? rented = null;
        var run = length <= ShortRun ? stackalloc char[length] : (rented = ArrayPool<char>.Shared.Rent(length));
        var written = 0;
        for (var i = start; i < end; i++)
            written += new Rune(CharacterShown(symbols[i])).EncodeToUtf16(run[written..]);

        var face = symbols[start].Glyph.Face;
        var shaped = face.Shape(run[..written]);
        for (var i = start; i < end; i++)
        {
            var character = shaped[i - start];
            if (!character.IsShaped)
                continue;
            var symbol = symbols[i];
            var glyph = character.Id == symbol.Glyph.Id ? symbol.Glyph : face.GlyphWithId(character.Id);
            symbols[i] = symbol with { Glyph = glyph, Kerning = character.Kerning, Offset = character.Offset };
        }

        if (rented is not null)
            ArrayPool<char>.Shared.Return(rented);
    }

    /// <summary>The character whose glyph the symbol shows: a tab or a no-break space shows a space.</summary>
    private static int CharacterShown(in TextSymbol symbol) =>
        symbol.CodePoint is '\t' or '\u00A0' || !Rune.IsValid(symbol.CodePoint) ? ' ' : symbol.CodePoint;
}
