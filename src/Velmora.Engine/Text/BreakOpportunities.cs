using System.Globalization;
using System.Text;
using ICU4N.Text;

namespace Velmora.Engine.Text;

/// <summary>How well a line may break before a symbol, from worst to best.</summary>
internal enum LineBreak : byte
{
    Never,

    /// <summary>Allowed, but it splits a word: between two Chinese characters of one word, or of one tagged run.</summary>
    InsideWord,

    /// <summary>Between words, one of which is a single character that would stand alone at the line's edge.</summary>
    BesideLoneCharacter,
    BetweenWords,

    /// <summary>After a comma, a full stop, a closing bracket or the like, where a reader pauses anyway.</summary>
    AfterPunctuation,
}

/// <summary>
/// Finds where lines may break by the Unicode line-breaking rules, which keep closing punctuation on the line before
/// and opening punctuation on the line after. Chinese has no spaces, so its words come from a dictionary, and a run
/// that a tag colours is a word too: the texts colour the terms that the player learns.
/// </summary>
internal sealed class BreakOpportunities
{
    private const char InlinePicture = '\uFFFC';

    private const string Pauses = "，。、！？：；…,.!?;:";

    private const string Particles = "的了吧吗嗎呢啊呀着著过過地得们們么麼嘛";

    // The iterators are costly to make and not safe to share, and every thread that lays out text gets its own.
    [ThreadStatic]
    private static BreakIterator? t_lines;

    [ThreadStatic]
    private static BreakIterator? t_words;

    private readonly StringBuilder _text = new();

    /// <summary>The symbol that starts at each UTF-16 position of the text.</summary>
    private readonly List<int> _symbolAt = [];
    private readonly List<int> _wordEnds = [];
    private readonly List<Range> _listedWords = [];

    /// <summary>For each symbol, the characters of the word that holds it: 0 for a space or punctuation.</summary>
    private readonly List<int> _wordLength = [];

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
        FindWords(text);
        MeasureWords(symbols, text);

        Before.Clear();
        Before.AddRange(Enumerable.Repeat(LineBreak.Never, symbols.Count));
        var lines = Lines;
        lines.SetText(text);
        for (var at = lines.Next(); at != BreakIterator.Done && at < text.Length; at = lines.Next())
        {
            var symbol = _symbolAt[at];
            Before[symbol] =
                _wordEnds.BinarySearch(at) >= 0 && !IsOneTaggedRun(symbols[symbol - 1], symbols[symbol])
                    ? Grade(symbols, symbol)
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

    /// <summary>Fills in the ends of the dictionary's words in a text, in ascending order.</summary>
    internal static void FindDictionaryWordEnds(string text, List<int> ends)
    {
        ends.Clear();
        var words = Words;
        words.SetText(text);
        for (var end = words.Next(); end != BreakIterator.Done; end = words.Next())
            ends.Add(end);
    }

    /// <summary>The dictionary's word ends, less those inside a listed word that it lacks.</summary>
    private void FindWords(string text)
    {
        FindDictionaryWordEnds(text, _wordEnds);
        if (Runtime.CurrentOrNull?.Options.Catalog.Words is not { Count: > 0 } listed)
            return;

        listed.Find(text, _wordEnds, _listedWords);
        foreach (var word in _listedWords)
            JoinWordsBetween(word.Start.Value, word.End.Value);
    }

    private void JoinWordsBetween(int start, int end)
    {
        for (var i = _wordEnds.Count - 1; i >= 0; i--)
        {
            if (_wordEnds[i] > start && _wordEnds[i] < end)
                _wordEnds.RemoveAt(i);
        }
    }

    private void MeasureWords(List<TextSymbol> symbols, string text)
    {
        _wordLength.Clear();
        var start = 0;
        foreach (var end in _wordEnds)
        {
            var characters = 0;
            foreach (var rune in text.AsSpan(start, end - start).EnumerateRunes())
                characters += TextSymbol.CountsAsCharacter(rune) ? 1 : 0;
            while (_wordLength.Count < SymbolAt(end))
                _wordLength.Add(characters);
            start = end;
        }
        while (_wordLength.Count < symbols.Count)
            _wordLength.Add(0);

        int SymbolAt(int at) => at < text.Length ? _symbolAt[at] : symbols.Count;
    }

    /// <summary>How good a break between words is, by what ends the line before it and what starts the next.</summary>
    private LineBreak Grade(List<TextSymbol> symbols, int symbol)
    {
        var last = symbol - 1;
        while (last > 0 && symbols[last].IsSpace)
            last--;
        if (IsPause(symbols[last]))
            return LineBreak.AfterPunctuation;
        var leansForward = _wordLength[last] == 1 && !IsParticle(symbols[last]);
        var leansBack = _wordLength[symbol] == 1 && IsParticle(symbols[symbol]);
        return leansForward || leansBack ? LineBreak.BesideLoneCharacter : LineBreak.BetweenWords;
    }

    /// <summary>Punctuation where a reader pauses: not a slash, a dash or a plus, which join what is around them.</summary>
    private static bool IsPause(in TextSymbol symbol) =>
        symbol.CodePoint <= char.MaxValue
        && (
            Pauses.Contains((char)symbol.CodePoint)
            || char.GetUnicodeCategory((char)symbol.CodePoint)
                is UnicodeCategory.ClosePunctuation
                    or UnicodeCategory.FinalQuotePunctuation
        );

    /// <summary>
    /// A Chinese particle closes the word before it, where a line may end; any other word of one character, such as
    /// 去 or 我, or an English "a", opens the phrase after it, and should not end a line.
    /// </summary>
    private static bool IsParticle(in TextSymbol symbol) =>
        symbol.CodePoint <= char.MaxValue && Particles.Contains((char)symbol.CodePoint);

    private static bool IsOneTaggedRun(in TextSymbol before, in TextSymbol after) =>
        before.Color is { } color && after.Color == color && !before.IsSpace && !after.IsSpace;
}
