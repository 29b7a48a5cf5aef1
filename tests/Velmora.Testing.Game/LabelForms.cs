using System.Text.RegularExpressions;
using Velmora.Engine.Ui;

namespace Velmora.Testing;

/// <summary>
/// Gathers how the screens write each kind of label that should read one way everywhere in a language: a level, a
/// day, a number of thousands, a count against another. A kind written two ways is a fault that no single screen
/// shows. It reads only the text, so it cannot tell a count of what is owned against a price from a quest's progress
/// when both are written as one number over another; it takes them for one kind.
/// </summary>
public sealed partial class LabelForms
{
    private static readonly (string Kind, Regex Pattern)[] s_kinds =
    [
        ("level", LevelPattern()),
        ("day", DayPattern()),
        ("thousands", ThousandsPattern()),
        ("count", CountPattern()),
    ];

    /// <summary>For each language and kind, each form with the first shot and text that showed it.</summary>
    private readonly SortedDictionary<(string Language, string Kind), SortedDictionary<string, string>> _forms = [];

    public void Gather(string language, string shot)
    {
        foreach (
            var label in SceneObject.FindAll<Label>().Where(label => label.IsActiveAndEnabled && label.Color.A > 0)
        )
        {
            foreach (var (kind, pattern) in s_kinds)
            {
                foreach (Match match in pattern.Matches(label.Text))
                {
                    var forms = _forms.TryGetValue((language, kind), out var found)
                        ? found
                        : _forms[(language, kind)] = [];
                    forms.TryAdd(FormOf(match.Value, kind), $"{shot}: \"{label.Text}\"");
                }
            }
        }
    }

    /// <summary>One line for each kind that a language writes more than one way.</summary>
    public IEnumerable<string> Faults() =>
        _forms
            .Where(kind => kind.Value.Count > 1)
            .Select(kind =>
                $"{kind.Key.Language}: {kind.Key.Kind} labels are written {kind.Value.Count} ways: "
                + string.Join(", ", kind.Value.Select(form => $"\"{form.Key}\" in {form.Value}"))
            );

    /// <summary>
    /// The text with its figures reduced to their style. In a count, grouping is the thousands' own kind, and only an
    /// abbreviation sets a figure apart.
    /// </summary>
    private static string FormOf(string text, string kind) =>
        Digits().Replace(Abbreviated().Replace(Grouped().Replace(text, kind == "count" ? "#" : "#,###"), "#K"), "#");

    /// <summary>A level as a label writes it; in a sentence, "达到 8 级" is grammar rather than a label.</summary>
    [GeneratedRegex(@"(?<![A-Za-z])(?:Level|Lv|等级|等級)\.?\s*[:：]?\s*\d+(?:\s*/\s*\d+)?|^\d+\s*(?:级|級)$")]
    private static partial Regex LevelPattern();

    [GeneratedRegex(@"(?<![A-Za-z])Day\s*\d+|第\s*\d+\s*天")]
    private static partial Regex DayPattern();

    /// <summary>Five figures or more, with separators or without; an abbreviation such as 48.45K is its own style.</summary>
    [GeneratedRegex(@"(?<![\d.,])(?:\d{1,3}(?:,\d{3})+|\d{5,})(?![\d.,]*[KMB万])")]
    private static partial Regex ThousandsPattern();

    /// <summary>
    /// One number over another, with its words around it ("Left today: 3/5", "1/1 left"), but not a level or a wave,
    /// which are kinds of their own.
    /// </summary>
    [GeneratedRegex(
        @"(?<![\w.,/])(?<!(?:Level|Lv|Wave|等级|等級|第)\s*[:：]?\s*)\d[\d,.]*[KMB]?\s*/\s*\d[\d,.]*[KMB]?(?![\w.,/])"
    )]
    private static partial Regex CountPattern();

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();

    [GeneratedRegex(@"\d+(?:\.\d+)?[KMB]")]
    private static partial Regex Abbreviated();

    [GeneratedRegex(@"\d+(?:,\d+)+")]
    private static partial Regex Grouped();
}
