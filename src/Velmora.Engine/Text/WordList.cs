using System.Collections;

namespace Velmora.Engine.Text;

/// <summary>
/// Words that the break iterator's dictionary lacks and splits, so that a line could break inside them: the game's own
/// vocabulary, in the languages that are written without spaces. A listed word is kept whole only where it begins and
/// ends on boundaries that the dictionary found itself. It joins what the dictionary split, and never glues part of a
/// word that the dictionary knows to the next: 准星 is one word in 移动准星, and none in 标准星级.
/// </summary>
public sealed class WordList : IEnumerable<string>
{
    private readonly Dictionary<char, List<string>> _byFirstUnit = [];
    private readonly HashSet<string> _words = new(StringComparer.Ordinal);

    public int Count => _words.Count;

    public void Add(string word)
    {
        if (word.Length == 0 || !_words.Add(word))
            return;
        if (!_byFirstUnit.TryGetValue(word[0], out var starting))
            _byFirstUnit[word[0]] = starting = [];
        starting.Add(word);
    }

    public void Add(IEnumerable<string> words)
    {
        foreach (var word in words)
            Add(word);
    }

    /// <summary>The listed words that lines would keep whole in a plain text, in the order they stand there.</summary>
    public IEnumerable<string> KeptWholeIn(string text)
    {
        var (ends, found) = (new List<int>(), new List<Range>());
        BreakOpportunities.FindDictionaryWordEnds(text, ends);
        Find(text, ends, found);
        return found.Select(word => text[word]);
    }

    public IEnumerator<string> GetEnumerator() => _words.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Fills in where listed words stand in a text, given the ends of the dictionary's words in ascending order.</summary>
    internal void Find(string text, List<int> wordEnds, List<Range> found)
    {
        found.Clear();
        for (var i = -1; i < wordEnds.Count; i++)
        {
            var start = i < 0 ? 0 : wordEnds[i];
            if (start >= text.Length || !_byFirstUnit.TryGetValue(text[start], out var starting))
                continue;
            foreach (var word in starting)
            {
                if (
                    text.AsSpan(start).StartsWith(word, StringComparison.Ordinal)
                    && wordEnds.BinarySearch(start + word.Length) >= 0
                )
                    found.Add(start..(start + word.Length));
            }
        }
    }
}
