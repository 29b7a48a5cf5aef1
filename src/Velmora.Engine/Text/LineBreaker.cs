using System.Text;

namespace Velmora.Engine.Text;

/// <summary>A run of symbols on one line. Its width and height are in ems of the label's font size.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Height);

/// <summary>
/// Breaks symbols into lines where <see cref="BreakOpportunities"/> allows, between words where it can, and never
/// leaves a single letter alone on the last line.
/// </summary>
internal sealed class LineBreaker
{
    /// <summary>In ems.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>Keeps a text that is given exactly its own width from wrapping over a rounding error.</summary>
    private const float Slack = 0.002f;

    /// <summary>A line may end inside a word rather than be shorter than this share of the width.</summary>
    private const float ShortestLineBeforeWord = 0.5f;

    private readonly BreakOpportunities _breaks = new();
    private readonly List<int> _ends = [];

    public List<TextLine> Lines { get; } = [];

    /// <summary>The extent of all lines, in ems.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was wider than a line and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    public void Break(List<TextSymbol> symbols, float maxWidth)
    {
        Lines.Clear();
        Size = Vector2.Zero;
        SplitsWord = false;
        _ends.Clear();
        if (symbols.Count == 0)
            return;
        if (FitsOnOneLine(symbols, maxWidth + Slack))
            _ends.Add(symbols.Count);
        else
            FindLineEnds(symbols, maxWidth + Slack);

        var start = 0;
        foreach (var end in _ends)
        {
            AddLine(symbols, start, end);
            start = end;
        }
    }

    /// <summary>Most texts need no breaks, and are spared the search for them.</summary>
    private static bool FitsOnOneLine(List<TextSymbol> symbols, float maxWidth)
    {
        var width = 0f;
        foreach (var symbol in symbols)
        {
            if (symbol.CodePoint == '\n')
                return false;
            width += symbol.Advance;
        }
        return width <= maxWidth;
    }

    private void FindLineEnds(List<TextSymbol> symbols, float maxWidth)
    {
        _breaks.Find(symbols);
        for (var start = 0; start < symbols.Count; )
        {
            var end = FindLineEnd(symbols, start, maxWidth);
            _ends.Add(end);
            start = end;
        }
        KeepLastCharacterCompany(symbols, maxWidth);
    }

    private int FindLineEnd(List<TextSymbol> symbols, int start, float maxWidth)
    {
        var (width, widthAtWordBreak) = (0f, 0f);
        var (wordBreak, anyBreak) = (start, start);
        for (var i = start; i < symbols.Count; i++)
        {
            var symbol = symbols[i];
            if (symbol.CodePoint == '\n')
                return i + 1;
            if (i > start && _breaks.Before[i] != LineBreak.Never)
            {
                anyBreak = i;
                if (_breaks.Before[i] == LineBreak.BetweenWords)
                    (wordBreak, widthAtWordBreak) = (i, width);
            }

            width += symbol.Advance;
            if (width <= maxWidth || symbol.IsSpace || i == start)
                continue;
            if (anyBreak == start)
            {
                SplitsWord = true;
                return i;
            }
            return wordBreak > start && widthAtWordBreak >= ShortestLineBeforeWord * maxWidth ? wordBreak : anyBreak;
        }
        return symbols.Count;
    }

    /// <summary>Moves the last break back until the last line holds two characters, if the line then still fits.</summary>
    private void KeepLastCharacterCompany(List<TextSymbol> symbols, float maxWidth)
    {
        if (_ends.Count < 2 || CharactersIn(symbols, _ends[^2], symbols.Count) != 1)
            return;
        var lineStart = _ends.Count > 2 ? _ends[^3] : 0;
        if (symbols[_ends[^2] - 1].CodePoint == '\n')
            return;

        foreach (var kind in (ReadOnlySpan<LineBreak>)[LineBreak.BetweenWords, LineBreak.InsideWord])
        {
            for (var at = _ends[^2] - 1; at > lineStart; at--)
            {
                if (_breaks.Before[at] != kind || CharactersIn(symbols, at, symbols.Count) < 2)
                    continue;
                if (WidthOf(symbols, at, symbols.Count) > maxWidth)
                    break;
                _ends[^2] = at;
                return;
            }
        }
    }

    private static int CharactersIn(List<TextSymbol> symbols, int start, int end)
    {
        var characters = 0;
        for (var i = start; i < end; i++)
            characters +=
                Rune.IsValid(symbols[i].CodePoint) && TextSymbol.CountsAsCharacter(new(symbols[i].CodePoint)) ? 1 : 0;
        return characters;
    }

    private static float WidthOf(List<TextSymbol> symbols, int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += symbols[i].Advance;
        return width;
    }

    private void AddLine(List<TextSymbol> symbols, int start, int end)
    {
        var (pen, width, scale) = (0f, 0f, 0f);
        for (var i = start; i < end; i++)
        {
            pen += symbols[i].Advance;
            scale = float.Max(scale, symbols[i].Scale);
            if (!symbols[i].IsSpace)
                width = pen;
        }
        Lines.Add(new TextLine(start, end, width, scale * LineHeight));
        Size = new(float.Max(Size.X, width), Size.Y + scale * LineHeight);
    }
}
