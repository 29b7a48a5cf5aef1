using System.Text;

namespace Velmora.Engine.Text;

/// <summary>A run of symbols on one line. Its width and height are in ems of the label's font size.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Height);

/// <summary>
/// Breaks symbols into as few lines as fit, where <see cref="BreakOpportunities"/> allows, and among the ways to do so
/// takes the one whose lines are most even and whose breaks fall best: after punctuation rather than between words,
/// between words rather than beside a lone character or inside a word. The last line then is not left much shorter
/// than the others, and never holds a single character where the text could give it company.
/// </summary>
internal sealed class LineBreaker
{
    /// <summary>In ems.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>Keeps a text that is given exactly its own width from wrapping over a rounding error.</summary>
    private const float Slack = 0.002f;

    /// <summary>What a last line of one character costs, in the units of <see cref="CostOfLine"/>.</summary>
    private const float LoneLastCharacter = 4;

    private readonly BreakOpportunities _breaks = new();
    private readonly List<int> _ends = [];

    /// <summary>For each position of a paragraph, the width of the symbols before it, and of those up to its last ink.</summary>
    private readonly List<float> _pen = [];
    private readonly List<float> _ink = [];
    private readonly List<int> _characters = [];
    private readonly List<Choice> _best = [];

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

    /// <summary>A break that the text makes itself is kept, and each paragraph between two is balanced alone.</summary>
    private void FindLineEnds(List<TextSymbol> symbols, float maxWidth)
    {
        _breaks.Find(symbols);
        for (var start = 0; start < symbols.Count; )
        {
            var end = start;
            while (end < symbols.Count && symbols[end++].CodePoint != '\n') { }
            if (!TryBalance(symbols, start, end, maxWidth))
                BreakGreedily(symbols, start, end, maxWidth);
            start = end;
        }
    }

    /// <summary>The best way to reach a position of the paragraph: the fewest lines first, then the least cost.</summary>
    private readonly record struct Choice(int Lines, float Cost, int From)
    {
        public static readonly Choice Unreached = new(int.MaxValue, float.PositiveInfinity, -1);

        public bool IsBetterThan(Choice other) => Lines < other.Lines || (Lines == other.Lines && Cost < other.Cost);
    }

    /// <summary>Finds the best breaks by trying, for each place a line may end, every place its line may start.</summary>
    private bool TryBalance(List<TextSymbol> symbols, int start, int end, float maxWidth)
    {
        MeasureParagraph(symbols, start, end);
        if (_ink[^1] <= maxWidth)
        {
            _ends.Add(end);
            return true;
        }
        _best.Clear();
        _best.Add(new Choice(0, 0, -1));
        for (var lineEnd = start + 1; lineEnd <= end; lineEnd++)
        {
            var best = Choice.Unreached;
            if (lineEnd == end || _breaks.Before[lineEnd] != LineBreak.Never)
            {
                for (var lineStart = lineEnd - 1; lineStart >= start; lineStart--)
                {
                    var width = _ink[lineEnd - start] - _pen[lineStart - start];
                    if (width > maxWidth)
                        break;
                    var from = _best[lineStart - start];
                    if (
                        from.Lines == int.MaxValue
                        || (lineStart > start && _breaks.Before[lineStart] == LineBreak.Never)
                    )
                        continue;
                    var cost = from.Cost + CostOfLine(width, maxWidth) + CostOfEnding(lineStart, lineEnd, end, start);
                    var choice = new Choice(from.Lines + 1, cost, lineStart);
                    if (choice.IsBetterThan(best))
                        best = choice;
                }
            }
            _best.Add(best);
        }
        if (_best[^1].Lines == int.MaxValue)
            return false;

        var first = _ends.Count;
        for (var at = end; at > start; at = _best[at - start].From)
            _ends.Insert(first, at);
        return true;
    }

    private void MeasureParagraph(List<TextSymbol> symbols, int start, int end)
    {
        _pen.Clear();
        _ink.Clear();
        _characters.Clear();
        var (pen, ink, characters) = (0f, 0f, 0);
        for (var i = start; ; i++)
        {
            _pen.Add(pen);
            _ink.Add(ink);
            _characters.Add(characters);
            if (i == end)
                return;
            // A line that ends here sets its last glyph unkerned, as nothing follows it there.
            if (!symbols[i].IsSpace)
                ink = pen + symbols[i].UnkernedAdvance;
            pen += symbols[i].Advance;
            characters += IsCharacter(symbols[i]) ? 1 : 0;
        }
    }

    /// <summary>The squared share of the width that a line leaves empty: even lines cost least.</summary>
    private static float CostOfLine(float width, float maxWidth)
    {
        var empty = (maxWidth - width) / maxWidth;
        return empty * empty;
    }

    private float CostOfEnding(int lineStart, int lineEnd, int paragraphEnd, int paragraphStart)
    {
        if (lineEnd < paragraphEnd)
            return CostOfBreak(_breaks.Before[lineEnd]);
        var characters = _characters[lineEnd - paragraphStart] - _characters[lineStart - paragraphStart];
        return lineStart > paragraphStart && characters == 1 ? LoneLastCharacter : 0;
    }

    /// <summary>In the units of <see cref="CostOfLine"/>: a split word costs more than leaving a whole line empty.</summary>
    private static float CostOfBreak(LineBreak kind) =>
        kind switch
        {
            LineBreak.AfterPunctuation => 0,
            LineBreak.BetweenWords => 0.15f,
            LineBreak.BesideLoneCharacter => 0.6f,
            _ => 2,
        };

    /// <summary>For a word wider than a line, which must be cut where it overflows.</summary>
    private void BreakGreedily(List<TextSymbol> symbols, int start, int end, float maxWidth)
    {
        while (start < end)
        {
            start = FindLineEnd(symbols, start, end, maxWidth);
            _ends.Add(start);
        }
    }

    private int FindLineEnd(List<TextSymbol> symbols, int start, int end, float maxWidth)
    {
        var width = 0f;
        var (wordBreak, anyBreak) = (start, start);
        for (var i = start; i < end; i++)
        {
            var symbol = symbols[i];
            if (i > start && _breaks.Before[i] != LineBreak.Never)
            {
                anyBreak = i;
                if (_breaks.Before[i] > LineBreak.InsideWord)
                    wordBreak = i;
            }

            if (width + symbol.UnkernedAdvance <= maxWidth || symbol.IsSpace || i == start)
            {
                width += symbol.Advance;
                continue;
            }
            if (anyBreak == start)
            {
                SplitsWord = true;
                return i;
            }
            return wordBreak > start ? wordBreak : anyBreak;
        }
        return end;
    }

    private static bool IsCharacter(in TextSymbol symbol) =>
        Rune.IsValid(symbol.CodePoint) && TextSymbol.CountsAsCharacter(new(symbol.CodePoint));

    private void AddLine(List<TextSymbol> symbols, int start, int end)
    {
        var (pen, width, scale) = (0f, 0f, 0f);
        for (var i = start; i < end; i++)
        {
            scale = float.Max(scale, symbols[i].Scale);
            if (!symbols[i].IsSpace)
                width = pen + symbols[i].UnkernedAdvance;
            pen += symbols[i].Advance;
        }
        Lines.Add(new TextLine(start, end, width, scale * LineHeight));
        Size = new(float.Max(Size.X, width), Size.Y + scale * LineHeight);
    }
}
