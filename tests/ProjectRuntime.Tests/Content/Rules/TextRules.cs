/*
 * Checks the shipped texts in every language, and the keys by which code, enumerations,
 * notifications and dialogues ask for them. The patterns at the end pick keys out of the literals,
 * placeholders out of texts, and tags that a label does not show as characters. Keys come from
 * three sources: whole literals, literals that are only the start of a key, and prefixes joined to
 * enumeration names by RequireKeys. The last test goes the other way and asks whether each word
 * given to the line breaker is of use in some text.
 */
using System.Text;
using System.Text.RegularExpressions;
using ProjectRuntime.Tests.Content.Check;
using Velmora.Content.Tables;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed partial class TextRules : ContentRules
{
    private static IReadOnlyList<TextRow> Texts => GameData.Shipped.Texts;

    [Fact]
    public void A_key_stands_in_one_place() => RequireUnique(Texts, text => text.Key);

    [Fact]
    public void Every_text_has_every_language_with_the_same_placeholders()
    {
        foreach (var text in Texts)
        {
            foreach (var language in Enum.GetValues<EnumLanguage>())
            {
                var words = text.In(language);
                Require(!string.IsNullOrWhiteSpace(words), text, $"{text.Key} has no {language} text");
                Require(IsFormat(words), text, $"{text.Key} has a stray brace in {language}");
                // EN is the reference that the other languages are measured against, so a
                // placeholder missing from EN itself is reported for each language that has it.
                Require(
                    PlaceholdersOf(words).SetEquals(PlaceholdersOf(text.EN)),
                    text,
                    $"{text.Key} has other placeholders in {language} than in EN"
                );
            }
        }
    }

    [Fact]
    public void Every_key_in_the_code_has_a_text()
    {
        // A literal may also be the start of keys that are completed at run time.
        var startOfKey = Link.To("text key, nor the start of one", start =>
            Texts.Any(text => text.Key.StartsWith(start, StringComparison.Ordinal))
        );
        // A trailing underscore marks a literal as a start: "LOC_RARITY_" needs only some key that
        // begins with it, while one without the underscore must be a key itself.
        foreach (var (assembly, key) in CodeLiterals.All.Where(literal => Key().IsMatch(literal.Text)))
            Follow(assembly, key.EndsWith('_') ? startOfKey : Link.Text, "the literal", key);
    }

    [Fact]
    public void Keys_formed_from_enumerations_have_texts()
    {
        RequireKeys("LOC_LANGUAGE_", Enum.GetNames<EnumLanguage>());
        // NONE is left out here, and None below, so neither needs a text; a new member of these
        // enumerations does.
        RequireKeys("LOC_RARITY_", Enum.GetNames<Rarity>().Except([nameof(Rarity.NONE)]));
        RequireKeys(
            "LOC_QUEST_TYPE_",
            Enum.GetNames<AchievementQuestType>().Except([nameof(AchievementQuestType.None)])
        );
        RequireKeys("LOC_ACAT_", Enum.GetNames<AchievementCategoryType>());
    }

    [Fact]
    public void Notifications_and_dialogues_have_their_texts_and_assets()
    {
        var notifications = DNotification.GetAllData().Data;
        RequireUnique(notifications, row => row.Id);
        Follow(notifications, Link.Text, row => row.ChannelDescription, row => row.Title, row => row.Message);

        var lines = GameData.Shipped.Assets.Values.OfType<DDialogue>().SelectMany(dialogue => dialogue.Data).ToList();
        Follow(lines, Link.Text.OrEmpty, line => line.DisplayName, line => line.Text);
        Follow(lines, Link.Address.OrEmpty, line => line.IconPath);
        Follow(lines, Link.SoundName.OrEmpty, line => line.AudioPath);
    }

    [Fact]
    public void Every_word_that_the_line_breaker_is_given_stands_whole_in_a_Chinese_text()
    {
        var words = Game.Catalog.Words;
        // Gathers over all texts and both Chinese scripts, so one suitable place in either is
        // enough for a word.
        var keptWhole = new HashSet<string>();
        foreach (var text in Texts)
        {
            foreach (var language in (EnumLanguage[])[EnumLanguage.ZH_HANS, EnumLanguage.ZH_HANT])
                keptWhole.UnionWith(words.KeptWholeIn(Shown(text.In(language))));
        }
        foreach (var word in words.Except(keptWhole))
            Fault(word, "is given to the line breaker, but no text holds it where the breaker would keep it whole");
    }

    /// <summary>The characters of a text as a label shows them, with a stand-in for each picture.</summary>
    private static string Shown(string text) =>
        Tag().Replace(text, tag => tag.Value.StartsWith("<sprite") ? "\uFFFC" : "");

    /// <summary>
    /// Only the number is captured, and a set drops order and repeats: "{1} of {0:N0}, {0}" gives 0
    /// and 1, the same as "{0}/{1}". Translations may therefore reorder, repeat or format their
    /// placeholders.
    /// </summary>
    private static HashSet<string> PlaceholdersOf(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Groups[1].Value)];

    /// <summary>
    /// Parsing throws on a malformed format, such as a brace that is never closed; the recorded
    /// exception turns that into false.
    /// </summary>
    private static bool IsFormat(string text) => Record.Exception(() => CompositeFormat.Parse(text)) == null;

    [GeneratedRegex(@"\{(\d+)")]
    private static partial Regex Placeholder();

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"^LOC_\w+$")]
    private static partial Regex Key();

    private void RequireKeys(string prefix, IEnumerable<string> names) =>
        RequireNamed(Link.Text, [.. names.Select(name => prefix + name)]);
}
