/*
 * Reads numbers from text, shortens large amounts for display and tidies quoted line breaks. The
 * number readers share one culture-independent TryParse and differ in what they do on failure: the
 * Convert methods give zero, while ParseToIntList leaves the part out.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace ProjectRuntime.Core.Solvane;

public static partial class CommonUtil
{
    private const long SmallestAbbreviatedAmount = 10_000;

    public static int ConvertToInt32(string? text) => ParseOrZero<int>(text);

    public static long ConvertToInt64(string? text) => ParseOrZero<long>(text);

    public static float ConvertToSingle(string? text) => ParseOrZero<float>(text);

    public static double ConvertToDouble(string? text) => ParseOrZero<double>(text);

    public static decimal ConvertToDecimal(string? text) => ParseOrZero<decimal>(text);

    public static List<string> ParseToStrList(string text, char delimiter, StringSplitOptions options) =>
        [.. text.Split(delimiter, options)];

    /// <summary>The parts that are whole numbers; the others are skipped.</summary>
    public static List<int> ParseToIntList(string text, char delimiter)
    {
        var numbers = new List<int>();
        foreach (var part in text.Split(delimiter))
        {
            // Testing for success keeps a real 0 apart from a bad part: "1,,x,0" split at commas
            // gives 1 and 0.
            if (TryParse(part, out int number))
                numbers.Add(number);
        }
        return numbers;
    }

    /// <summary>A short text for a large amount, never rounded up: 12 399 with one decimal is "12.3K".</summary>
    public static string TruncateIntToString(long value, int decimals)
    {
        // Negative amounts also leave here, so they are written in full whatever their size.
        if (value < SmallestAbbreviatedAmount)
            return value.ToString(CultureInfo.InvariantCulture);

        // Decimal arithmetic, since a float cannot tell 99 999 999 from 100M.
        var (unit, suffix) = value switch
        {
            >= 1_000_000_000_000_000 => (1e15m, "AA"),
            >= 1_000_000_000_000 => (1e12m, "T"),
            >= 1_000_000_000 => (1e9m, "B"),
            >= 1_000_000 => (1e6m, "M"),
            _ => (1e3m, "K"),
        };
        // Cutting toward zero keeps an amount within its unit: 999 999 with one decimal is
        // "999.9K", where ordinary rounding would give "1000.0K".
        var shown = decimal.Round(value / unit, decimals, MidpointRounding.ToZero);
        // The fixed format keeps trailing zeros, so 10 000 with two decimals is "10.00K".
        return shown.ToString($"F{decimals}", CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>Turns the first run of line breaks inside each pair of double quotes into a space.</summary>
    public static string RemoveMultipleNewlinesInQuotes(string text) =>
        QuotedSection().Replace(text, section => LineBreaks().Replace(section.Value, " ", count: 1));

    private static T ParseOrZero<T>(string? text)
        where T : struct, INumberBase<T> => TryParse(text, out T number) ? number : T.Zero;

    /// <summary>
    /// The invariant culture takes a comma as a group separator, so "1,234" is 1234 on any device.
    /// Null, empty and out-of-range text fails, and the finite check also turns down "NaN" and
    /// infinities.
    /// </summary>
    private static bool TryParse<T>(string? text, out T number)
        where T : struct, INumberBase<T> =>
        T.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out number) && T.IsFinite(number);

    /// <summary>
    /// The negated class matches line breaks too, so a quoted section may span several lines.
    /// </summary>
    [GeneratedRegex("\"[^\"]*\"")]
    private static partial Regex QuotedSection();

    /// <summary>
    /// Grouping the breaks makes a run a single match, so two in a row become one space.
    /// </summary>
    [GeneratedRegex(@"(\r?\n)+")]
    private static partial Regex LineBreaks();
}
