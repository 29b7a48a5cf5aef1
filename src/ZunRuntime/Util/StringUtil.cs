/*
 * Formats text without failing on a bad format, and turns text into numbers, arrays and lists. The
 * number parsers share Parse, which trims, reads with the invariant culture and throws on failure.
 * The number splitters run each piece through one of them, so a single bad piece fails the whole
 * call. Null or empty input to a splitter gives an empty result.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using TzDebugger;
using ZunRuntime.Extensions;

namespace ZunRuntime.Util;

/// <summary>Forgiving formatting and strict parsing: a parser warns and throws rather than answer a default.</summary>
public static class StringUtil
{
    /// <summary>The producer's text, or the format itself if it is blank or malformed.</summary>
    public static string? StringFormat(string? format, Func<string>? producer)
    {
        if (string.IsNullOrWhiteSpace(format))
            return format;

        try
        {
            // A null producer gives null, not the format. Exceptions other than FormatException
            // reach the caller.
            return producer?.Invoke();
        }
        catch (FormatException)
        {
            return format;
        }
    }

    /// <summary>
    /// string.Format uses the current culture, so a number may be written with a decimal comma that
    /// ParseFloat does not read as one.
    /// </summary>
    [return: NotNullIfNotNull(nameof(format))]
    public static string? StringFormat(string? format, params object?[] args) =>
        StringFormat(format, producer: () => string.Format(format!, args));

    public static string RemoveWhitespace(string input) => string.Concat(input.Where(c => !char.IsWhiteSpace(c)));

    public static int ParseInt(string s) => Parse<int>(s, NumberStyles.Integer, "integer");

    /// <summary>
    /// Exponents are accepted: "1e3" gives 1000.
    /// </summary>
    public static float ParseFloat(string s) => Parse<float>(s, NumberStyles.Float, "float");

    /// <summary>Unlike the other parsers, accepts group separators, a trailing sign and a fraction of zeros.</summary>
    public static long ParseLong(string s) => Parse<long>(s, NumberStyles.Number, "long");

    public static int[] SplitIntoIntegerArray(string? s, char separator) => Split(s, separator, ParseInt);

    public static List<int> SplitStringIntoIntegerList(string? s, char separator) =>
        [.. SplitIntoIntegerArray(s, separator)];

    public static float[] SplitIntoFloatArray(string? s, char separator) => Split(s, separator, ParseFloat);

    public static List<float> SplitStringIntoFloatList(string? s, char separator) =>
        [.. SplitIntoFloatArray(s, separator)];

    /// <summary>
    /// Empty pieces are kept: "a,,b" gives three strings, the middle one empty. The number
    /// splitters would throw on that piece.
    /// </summary>
    public static string[] SplitIntoStringArray(string? s, char separator) =>
        s.IsNullOrEmpty() ? [] : s.Split(separator);

    public static string[] SplitIntoStringArray(string? s, string[] separators) =>
        s.IsNullOrEmpty() ? [] : s.Split(separators, StringSplitOptions.None);

    public static List<string> SplitStringIntoStringList(string? s, char separator) =>
        [.. SplitIntoStringArray(s, separator)];

    private static T[] Split<T>(string? s, char separator, Converter<string, T> parse) =>
        s.IsNullOrEmpty() ? [] : Array.ConvertAll(s.Split(separator), parse);

    private static T Parse<T>(string s, NumberStyles style, string typeName)
        where T : struct, INumberBase<T>
    {
        // Text out of range for an integer type fails like malformed text: "3000000000" is too
        // large for an int and throws.
        if (T.TryParse(s.Trim(), style, CultureInfo.InvariantCulture, out var number))
            return number;

        D.LogWarning($"Failed to parse {s}");
        throw new InvalidDataException($"Failed to parse {s} to {typeName}");
    }
}
