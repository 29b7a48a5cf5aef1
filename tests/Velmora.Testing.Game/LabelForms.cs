using System.Text.RegularExpressions;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace Velmora.Testing;

/// <summary>
/// Gathers how the screens write each kind of label that should read one way everywhere in a language: a level, a
/// day, a number of thousands, a count against another. A kind written two ways is a fault that no single screen
/// shows. A count against another means different things, each with its own form: what is owned against a price, a
/// quest's progress, what is left of a day's allowance. So each count is known by what wrote it, the text key whose
/// words it shows or else the control that holds it, and only two forms of one meaning are a fault.
/// </summary>
/// <remarks>
/// A count that no listed writer wrote is reported as such, so that a new one is given its meaning. What the audit
/// cannot see: a count drawn in a picture, or split over two labels; a count from a control that several meanings
/// share; and whether the meaning listed for a writer is the right one.
/// </remarks>
public sealed partial class LabelForms
{
    private static readonly (string Kind, Regex Pattern)[] s_kinds =
    [
        ("level", LevelPattern()),
        ("day", DayPattern()),
        ("thousands", ThousandsPattern()),
        ("count", CountPattern()),
    ];

    /// <summary>What each writer of a count against another shows, by the text key or the control's member.</summary>
    private static readonly Dictionary<string, string> s_countMeanings = new(
        [
            .. Meaning(
                "owned against a price",
                "PnlGear.GoldCostTMP",
                "PnlDetailedGear.GoldCostText",
                "PnlUpgradeChampion.GoldCostText",
                "PnlUpgradeChampion.OrbCostText",
                "PnlUpgradeChampion.PromotionUpgText",
                "PnlShop.StandardChestPullKeyText",
                "PnlShop.StandardChest10PullKeyText",
                "PnlShop.GoldenChestPullKeyText",
                "PnlShop.GoldenChest10PullKeyText",
                "PnlGacha.Pull10GemText"
            ),
            .. Meaning(
                "a quest's progress",
                "UIDailyQuestFrame.ProgressText",
                "UIAchievementFrame.ProgressText",
                "UI7DCAchievementFrame.ProgressTMP",
                "UIGuideQuestFrame.ProgressText",
                "Pnl7DayChallenge.FinalProgressTMP"
            ),
            .. Meaning("points towards the next pass level", "SeasonFrame.CurrentExpTMP"),
            .. Meaning("fuel against the tank", "PnlTopHud.EnergyText"),
            .. Meaning(
                "left of an allowance",
                "LOC_PNL_BUYSTAMINA_CHANCES",
                "LOC_PNL_RAID_CHANCES",
                "LOC_PNL_SHOP_PURCHASE_LIMIT",
                "LOC_PNL_REVIVE_AD_REMAINING"
            ),
        ],
        StringComparer.Ordinal
    );

    /// <summary>Writers whose English words stand as the game has always had them, in a form of their own.</summary>
    private static readonly HashSet<(string Language, string Writer)> s_fixedWords = [("EN", "LOC_PNL_GEAR_LEVEL")];

    /// <summary>For each language and kind or meaning, each form with the first shot and text that showed it.</summary>
    private readonly SortedDictionary<(string Language, string Kind), SortedDictionary<string, string>> _forms = [];

    /// <summary>Counts whose writer has no meaning listed, with the first shot that showed each.</summary>
    private readonly SortedDictionary<string, string> _unknownWriters = [];

    private readonly LabelWriters _writers = new();

    public void Gather(string language, string shot)
    {
        _writers.Renew();
        foreach (
            var label in SceneObject.FindAll<Label>().Where(label => label.IsActiveAndEnabled && label.Color.A > 0)
        )
        {
            foreach (var (kind, pattern) in s_kinds)
            {
                foreach (Match match in pattern.Matches(label.Text))
                    Add(language, shot, label, kind, match.Value);
            }
        }
    }

    /// <summary>
    /// One line for each kind or meaning that a language writes more than one way, and one for each count whose writer
    /// has no meaning listed.
    /// </summary>
    public IEnumerable<string> Faults() =>
        _forms
            .Where(kind => kind.Value.Count > 1)
            .Select(kind =>
                $"{kind.Key.Language}: {kind.Key.Kind} labels are written {kind.Value.Count} ways: "
                + string.Join(", ", kind.Value.Select(form => $"\"{form.Key}\" in {form.Value}"))
            )
            .Concat(
                _unknownWriters.Select(writer =>
                    $"a count by {writer.Key} has no meaning listed for the audit, in {writer.Value}"
                )
            );

    private void Add(string language, string shot, Label label, string kind, string text)
    {
        var writer = _writers.Of(label);
        if (writer is not null && s_fixedWords.Contains((language, writer)))
            return;

        var meaning = kind;
        if (kind == "count")
        {
            if (writer is null || !s_countMeanings.TryGetValue(writer, out var listed))
            {
                _unknownWriters.TryAdd(writer ?? label.Object.ToString(), $"{shot}: \"{label.Text}\"");
                return;
            }
            meaning = $"count ({listed})";
        }
        var forms = _forms.TryGetValue((language, meaning), out var found) ? found : _forms[(language, meaning)] = [];
        forms.TryAdd(FormOf(text, kind), $"{shot}: \"{label.Text}\"");
    }

    private static IEnumerable<KeyValuePair<string, string>> Meaning(string meaning, params string[] writers) =>
        writers.Select(writer => KeyValuePair.Create(writer, meaning));

    /// <summary>
    /// The text with its figures reduced to their style. A level is its word and figure, also where it stands against
    /// the top level. In a count, the figures' style is the thousands' own kind, so a count is its separator and words.
    /// </summary>
    private static string FormOf(string text, string kind) =>
        kind switch
        {
            "count" => Digits().Replace(Abbreviated().Replace(Grouped().Replace(text, "#"), "#"), "#"),
            "level" => Digits().Replace(AgainstTop().Replace(text, ""), "#"),
            _ => Digits().Replace(Abbreviated().Replace(Grouped().Replace(text, "#,###"), "#K"), "#"),
        };

    /// <summary>A level as a label writes it; in a sentence, "达到 8 级" is grammar rather than a label.</summary>
    [GeneratedRegex(@"(?<![A-Za-z])(?:Level|Lv|等级|等級)\.?\s*[:：]?\s*\d+(?:\s*/\s*\d+)?|^\d+\s*(?:级|級)$")]
    private static partial Regex LevelPattern();

    [GeneratedRegex(@"\s*/\s*\d+$")]
    private static partial Regex AgainstTop();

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
        @"(?<![\w.,/])(?<!(?:Level|Lv|Wave|等级|等級|第)\.?\s*[:：]?\s*)\d[\d,.]*[KMB]?\s*/\s*\d[\d,.]*[KMB]?(?![\w.,/])"
    )]
    private static partial Regex CountPattern();

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();

    [GeneratedRegex(@"\d+(?:\.\d+)?[KMB]")]
    private static partial Regex Abbreviated();

    [GeneratedRegex(@"\d+(?:,\d+)+")]
    private static partial Regex Grouped();
}
