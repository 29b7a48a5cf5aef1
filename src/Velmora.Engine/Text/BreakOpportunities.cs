using System.Globalization;
using System.Text;
using ICU4N.Text;

namespace Velmora.Engine.Text;

/// <summary>How well a line may break before a symbol.</summary>
internal enum LineBreak : byte
{
    Never,

    /// <summary>Allowed, but it splits a word: between two Chinese characters of one word, or of one tagged run.</summary>
    InsideWord,
    BetweenWords,
}

/// <summary>
/// Finds where lines may break by the Unicode line-breaking rules, which keep closing punctuation on the line before
/// and opening punctuation on the line after. Chinese has no spaces, so its words come from a dictionary, and a run
/// that a tag colours is a word too: the texts colour the terms that the player learns.
/// </summary>
internal sealed class BreakOpportunities
{
    private const char InlinePicture = '\uFFFC';

    // The iterators are costly to make and not safe to share, and every thread that lays out text gets its own.
    [ThreadStatic]
    private static BreakIterator? t_lines;

    [ThreadStatic]
    private static BreakIterator? t_words;

    private readonly StringBuilder _text = new();

    /// <summary>The symbol that starts at each UTF-16 position of the text.</summary>
    private readonly List<int> _symbolAt = [];
    private readonly HashSet<int> _wordEnds = [];

    // The library reads its rules and dictionary at first use, for some tenths of a second: better at the start, on
    // another thread, than in the frame of the first text that wraps. What it reads is shared by every thread.
    static BreakOpportunities() =>
        Task.Run(() =>
        {
            foreach (var iterator in (BreakIterator[])[Lines, Words])
            {
                iterator.SetText("预热");
                while (iterator.Next() != BreakIterator.Done) { }
            }
        });

    private static BreakIterator Lines => t_lines ??= BreakIterator.GetLineInstance(CultureInfo.InvariantCulture);

    private static BreakIterator Words => t_words ??= BreakIterator.GetWordInstance(CultureInfo.InvariantCulture);

    /// <summary>One for each symbol: whether a line may start with it.</summary>
    public List<LineBreak> Before { get; } = [];

    public void Find(List<TextSymbol> symbols)
    {
        Spell(symbols);
        var text = _text.ToString();
        var words = Words;
        words.SetText(text);
        _wordEnds.Clear();
        for (var end = words.Next(); end != BreakIterator.Done; end = words.Next())
            _wordEnds.Add(end);

        Before.Clear();
        Before.AddRange(Enumerable.Repeat(LineBreak.Never, symbols.Count));
        var lines = Lines;
        lines.SetText(text);
        for (var at = lines.Next(); at != BreakIterator.Done && at < text.Length; at = lines.Next())
        {
            var symbol = _symbolAt[at];
            Before[symbol] =
                _wordEnds.Contains(at) && !IsOneTaggedRun(symbols[symbol - 1], symbols[symbol])
                    ? LineBreak.BetweenWords
                    : LineBreak.InsideWord;
        }
    }

    private void Spell(List<TextSymbol> symbols)
    {
        _text.Clear();
        _symbolAt.Clear();
        foreach (var (index, symbol) in symbols.Index())
        {
            var rune =
                symbol.Sprite is null && Rune.IsValid(symbol.CodePoint)
                    ? new Rune(symbol.CodePoint)
                    : new(InlinePicture);
            for (var unit = 0; unit < rune.Utf16SequenceLength; unit++)
                _symbolAt.Add(index);
            _text.Append(rune.ToString());
        }
    }

    private static bool IsOneTaggedRun(in TextSymbol before, in TextSymbol after) =>
        before.Color is { } color && after.Color == color && !before.IsSpace && !after.IsSpace;
}
