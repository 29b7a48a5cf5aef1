namespace Velmora.Engine.Text;

/// <summary>A run of symbols on one line. Its width and height are in ems of the label's font size.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Height);

/// <summary>Breaks symbols into lines: after spaces and hyphens, and between Chinese characters.</summary>
internal sealed class LineBreaker
{
    /// <summary>In ems.</summary>
    public const float LineHeight = 1.2f;

    private const string NeverFirst = "，。、！？：；）》」』】”’…%,.!?:;)";
    private const string NeverLast = "（《「『【“‘(";

    /// <summary>Keeps a text that is given exactly its own width from wrapping over a rounding error.</summary>
    private const float Slack = 0.002f;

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
        for (var start = 0; start < symbols.Count; )
        {
            var end = FindLineEnd(symbols, start, maxWidth + Slack);
            AddLine(symbols, start, end);
            start = end;
        }
    }

    private int FindLineEnd(List<TextSymbol> symbols, int start, float maxWidth)
    {
        var width = 0f;
        var lastBreak = start;
        for (var i = start; i < symbols.Count; i++)
        {
            var symbol = symbols[i];
            if (symbol.CodePoint == '\n')
                return i + 1;
            if (i > start && CanBreakBetween(symbols[i - 1], symbol))
                lastBreak = i;

            width += symbol.Advance;
            if (width <= maxWidth || symbol.IsSpace || i == start)
                continue;
            SplitsWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }
        return symbols.Count;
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

    private static bool CanBreakBetween(in TextSymbol before, in TextSymbol after)
    {
        if (after.IsSpace || IsOneOf(NeverFirst, after) || IsOneOf(NeverLast, before))
            return false;
        return before.IsSpace
            || IsIdeographic(before)
            || IsIdeographic(after)
            || (before.CodePoint == '-' && after.CodePoint >= 'A');
    }

    private static bool IsOneOf(string characters, in TextSymbol symbol) =>
        symbol.CodePoint <= char.MaxValue && characters.Contains((char)symbol.CodePoint);

    private static bool IsIdeographic(in TextSymbol symbol) =>
        symbol.CodePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);
}
