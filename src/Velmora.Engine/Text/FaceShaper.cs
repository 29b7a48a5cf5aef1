using System.Collections.Concurrent;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;
using ShapingFont = HarfBuzzSharp.Font;

namespace Velmora.Engine.Text;

/// <summary>How one character of a shaped run is set, in ems at the run's own size.</summary>
/// <param name="Id">The glyph that the shaper chose, or 0 where it gave the character no glyph of its own.</param>
/// <param name="Advance">The glyph's own advance, before kerning.</param>
/// <param name="Kerning">What the font adds to the advance before the next character; negative closes the gap.</param>
/// <param name="Offset">How far the glyph is drawn from the pen, y up.</param>
internal readonly record struct ShapedCharacter(ushort Id, float Advance, float Kerning, Vector2 Offset)
{
    public bool IsShaped => Id != 0;
}

/// <summary>
/// Sets runs of characters in one typeface as its tables ask: kerning, contextual forms and mark placement. Ligatures
/// are left out, so that each character keeps a glyph of its own to colour, reveal and break beside.
/// </summary>
internal sealed class FaceShaper
{
    /// <summary>Enough for every text of a few screens; a label that counts down fills it, and it starts again.</summary>
    private const int MaxCachedRuns = 4096;

    private static readonly Feature[] s_features =
    [
        new(new Tag('l', 'i', 'g', 'a'), 0),
        new(new Tag('c', 'l', 'i', 'g'), 0),
    ];

    [ThreadStatic]
    private static Buffer? t_buffer;

    private readonly ShapingFont _font;
    private readonly float _unitsPerEm;
    private readonly ConcurrentDictionary<string, ShapedCharacter[]> _runs = [];
    private readonly ConcurrentDictionary<string, ShapedCharacter[]>.AlternateLookup<ReadOnlySpan<char>> _runsBySpan;

    public FaceShaper(SKTypeface typeface)
    {
        using var stream = typeface.OpenStream(out var index);
        // The font's bytes stay with the blob, which frees them when the shaper's face lets it go.
        var data = stream is null ? null : SKData.Create(stream);
        using var blob = data is null
            ? Blob.Empty
            : new Blob(data.Data, (int)data.Size, MemoryMode.ReadOnly, data.Dispose);
        using var face = new Face(blob, index);
        _unitsPerEm = face.UnitsPerEm > 0 ? face.UnitsPerEm : 1000;
        _font = new ShapingFont(face);
        _font.SetScale((int)_unitsPerEm, (int)_unitsPerEm);
        _runsBySpan = _runs.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>One entry for each character of the run, in order; a run is shaped once and then read from the cache.</summary>
    public ShapedCharacter[] Shape(ReadOnlySpan<char> run)
    {
        if (_runsBySpan.TryGetValue(run, out var shaped))
            return shaped;
        if (_runs.Count >= MaxCachedRuns)
            _runs.Clear();
        shaped = ShapeAnew(run);
        _runsBySpan.TryAdd(run, shaped);
        return shaped;
    }

    private ShapedCharacter[] ShapeAnew(ReadOnlySpan<char> run)
    {
        var buffer = t_buffer ??= new Buffer();
        buffer.ClearContents();
        buffer.AddUtf16(run);
        buffer.GuessSegmentProperties();
        // The layout sets every line left to right, and reads the glyphs in the text's own order.
        buffer.Direction = Direction.LeftToRight;
        buffer.ClusterLevel = ClusterLevel.MonotoneCharacters;
        _font.Shape(buffer, s_features);

        var characters = new ShapedCharacter[CountCharacters(run)];
        var glyphs = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var (character, offset) = (0, 0);
        for (var i = 0; i < glyphs.Length; i++)
        {
            for (; offset < glyphs[i].Cluster; character++)
                offset += LengthAt(run, offset);
            // Characters that share glyphs, or a glyph that stands for several, keep the glyphs that they map to.
            if (HoldsOneCharacter(glyphs, i, run) && glyphs[i].Codepoint != 0)
                characters[character] = Measure(glyphs[i], positions[i]);
        }
        return characters;
    }

    /// <summary>Whether the glyph is its cluster's only one, and the cluster a single character.</summary>
    private static bool HoldsOneCharacter(ReadOnlySpan<GlyphInfo> glyphs, int i, ReadOnlySpan<char> run)
    {
        var cluster = glyphs[i].Cluster;
        var next = i + 1 < glyphs.Length ? glyphs[i + 1].Cluster : (uint)run.Length;
        return (i == 0 || glyphs[i - 1].Cluster != cluster) && next == cluster + LengthAt(run, (int)cluster);
    }

    private ShapedCharacter Measure(GlyphInfo glyph, GlyphPosition position)
    {
        var advance = _font.GetHorizontalGlyphAdvance(glyph.Codepoint) / _unitsPerEm;
        return new ShapedCharacter(
            (ushort)glyph.Codepoint,
            advance,
            position.XAdvance / _unitsPerEm - advance,
            new Vector2(position.XOffset, position.YOffset) / _unitsPerEm
        );
    }

    private static int CountCharacters(ReadOnlySpan<char> run)
    {
        var count = 0;
        foreach (var _ in run.EnumerateRunes())
            count++;
        return count;
    }

    private static int LengthAt(ReadOnlySpan<char> run, int offset) =>
        Rune.DecodeFromUtf16(run[offset..], out _, out var length) == System.Buffers.OperationStatus.Done ? length : 1;
}
