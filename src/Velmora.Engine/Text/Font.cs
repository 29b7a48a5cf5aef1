using Velmora.Engine.Rendering;

namespace Velmora.Engine.Text;

/// <summary>The first installed one of a list of font families, or the system's own sans when none is.</summary>
public sealed class Font(string name, params string[] families)
{
    public string Name { get; } = name;

    /// <summary>400 is regular and 700 bold. A family without so heavy a face is thickened.</summary>
    public int Weight { get; init; } = 700;

    /// <summary>A language tag such as "zh-Hant", by which the system picks a face for characters no font has.</summary>
    public string Language { get; init; } = "en";

    /// <summary>The pictures that sprite tags show, by index.</summary>
    public IReadOnlyList<Sprite> InlineSprites { get; init; } = [];

    internal FontFace Face => field ??= FontFace.Find(families, Weight);

    public override string ToString() => Name;

    internal Glyph FindInSystem(int codePoint) => FontFace.FindFor(codePoint, Weight, Language)?[codePoint] ?? default;
}
