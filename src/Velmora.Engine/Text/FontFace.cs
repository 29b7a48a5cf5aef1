using System.Collections.Concurrent;
using SkiaSharp;

namespace Velmora.Engine.Text;

/// <summary>One installed typeface, measured in ems.</summary>
public sealed class FontFace
{
    /// <summary>Large enough that rounding to pixels does not show in a measurement.</summary>
    private const float MeasuringSize = 1000;

    private const float UsualCapHeight = 0.7f;

    private static readonly ConcurrentDictionary<(string Family, int Weight), FontFace> s_faces = [];
    private static readonly ConcurrentDictionary<(int CodePoint, int Weight, string Language), FontFace?> s_matches =
    [];

    private readonly SKFont _font;
    private readonly ConcurrentDictionary<int, Glyph> _glyphs = [];
    private readonly ConcurrentDictionary<ushort, Glyph> _glyphsById = [];
    private readonly Lazy<FaceShaper> _shaper;

    private FontFace(SKTypeface typeface, int wantedWeight)
    {
        _font = new SKFont(typeface, MeasuringSize)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
        };
        Thickening = wantedWeight - typeface.FontWeight >= 200 ? 0.016f : 0;
        _font.MeasureText("H", out var capital);
        CapHeight = capital.Height > 0 ? capital.Height / MeasuringSize : UsualCapHeight;
        _shaper = new(() => new FaceShaper(typeface));
    }

    /// <summary>How far the strokes must grow on each side to pass for the weight that was asked for.</summary>
    public float Thickening { get; }

    public float CapHeight { get; }

    /// <summary>The glyph of a character; its <see cref="Glyph.Exists"/> is false when the face lacks one.</summary>
    public Glyph this[int codePoint] => _glyphs.GetOrAdd(codePoint, static (code, face) => face.Measure(code), this);

    /// <summary>How the face sets a run of its characters, one entry for each of them.</summary>
    internal ShapedCharacter[] Shape(ReadOnlySpan<char> run) => _shaper.Value.Shape(run);

    /// <summary>A glyph by its id, as shaping may choose one that no character maps to.</summary>
    internal Glyph GlyphWithId(ushort id) => _glyphsById.GetOrAdd(id, static (id, face) => face.MeasureGlyph(id), this);

    /// <summary>The outline of a glyph at the given size, with y down. The caller disposes of it.</summary>
    public SKPath Outline(ushort glyphId, float size)
    {
        var path = _font.GetGlyphPath(glyphId) ?? new SKPath();
        path.Transform(SKMatrix.CreateScale(size / MeasuringSize, size / MeasuringSize));
        return path;
    }

    internal static FontFace Find(IEnumerable<string> families, int weight)
    {
        var manager = SKFontManager.Default;
        // Asked for a family that it lacks, the system may offer any other.
        var family = families.FirstOrDefault(manager.FontFamilies.Contains) ?? SKTypeface.Default.FamilyName;
        return Of(manager.MatchFamily(family, Style(weight)) ?? SKTypeface.Default, weight);
    }

    internal static FontFace? FindFor(int codePoint, int weight, string language) =>
        s_matches.GetOrAdd((codePoint, weight, language), static key =>
            SKFontManager.Default.MatchCharacter(null, Style(key.Weight), [key.Language], key.CodePoint) is { } typeface
                ? Of(typeface, key.Weight)
                : null
        );

    private static FontFace Of(SKTypeface typeface, int weight) =>
        s_faces.GetOrAdd((typeface.FamilyName, weight), _ => new FontFace(typeface, weight));

    private static SKFontStyle Style(int weight) => new(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    private Glyph Measure(int codePoint) => MeasureGlyph(_font.GetGlyph(codePoint));

    private Glyph MeasureGlyph(ushort id) => new(this, id, _font.MeasureText([id]) / MeasuringSize);
}

/// <param name="Advance">How far the pen moves on, in ems.</param>
public readonly record struct Glyph(FontFace Face, ushort Id, float Advance)
{
    public bool Exists => Id != 0;
}
