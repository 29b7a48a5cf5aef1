/*
 * Decides whether a row is in force at a given moment. The dates stay as text and are parsed on
 * each call, so a malformed one throws only when it is read; ValidateDate tests a text without
 * throwing.
 */
using System.Globalization;

namespace ProjectRuntime.Data;

/// <summary>A row that holds only between two dates, in universal time. An empty date leaves that side open.</summary>
public abstract record ScheduledData
{
    public string StartDate { get; init; } = "";

    /// <summary>Exclusive.</summary>
    public string EndDate { get; init; } = "";

    public static bool ValidateDate(string? text) => string.IsNullOrEmpty(text) || TryParseDate(text, out _);

    public DateTime? GetStartDate() => ParseDate(StartDate);

    public DateTime? GetEndDate() => ParseDate(EndDate);

    public bool IsActive() => IsActive(Clock.UtcNow);

    /// <summary>
    /// Comparing with a null date is false, so the negated form leaves an open side unlimited.
    /// Written as now &gt;= start &amp;&amp; now &lt; end, it would make such rows inactive.
    /// </summary>
    public virtual bool IsActive(DateTime now) => !(now < GetStartDate() || now >= GetEndDate());

    private static DateTime? ParseDate(string text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        return TryParseDate(text, out var date)
            ? date
            : throw new FormatException($"'{text}' is not a date of the form {DGlobals.DateTimeFormat}");
    }

    /// <summary>
    /// The result is in universal time, to match Clock.UtcNow.
    /// </summary>
    private static bool TryParseDate(string text, out DateTime date) =>
        DateTime.TryParseExact(
            text,
            DGlobals.DateTimeFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out date
        );
}
