using System.Globalization;
using System.Text.RegularExpressions;
using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

/// <summary>
/// How every screen writes a whole number, so that one number reads the same wherever it stands: in a title, on a bar
/// or on a badge. Below 10,000 it is written plain, as the short amounts are; from there a count is grouped by
/// thousands, with a comma in all three languages. In Chinese a numeral stands a space apart from the characters
/// around it ("第 7 天", "击毁 200 个敌人").
/// </summary>
public static partial class NumberText
{
    /// <summary>The same threshold as the short amounts', which abbreviate from here on.</summary>
    public const long SmallestGrouped = 10_000;

    public static string Count(long value) =>
        value.ToString(Math.Abs(value) < SmallestGrouped ? "0" : "#,0", CultureInfo.InvariantCulture);

    /// <summary>A count grouped by thousands whatever its size, for one that stands among larger ones.</summary>
    public static string Grouped(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>How far a count has come towards its target: "240/300", "10,000/10,000".</summary>
    public static string Progress(long done, long target) => $"{Count(done)}/{Count(target)}";

    /// <summary>The text with its numerals set apart as the language sets them.</summary>
    public static string SetApart(string text, EnumLanguage language) =>
        language is EnumLanguage.ZH_HANS or EnumLanguage.ZH_HANT ? NumeralBesideHan().Replace(text, " ") : text;

    [GeneratedRegex(@"(?<=\p{IsCJKUnifiedIdeographs})(?=\d)|(?<=\d)(?=\p{IsCJKUnifiedIdeographs})")]
    private static partial Regex NumeralBesideHan();
}
